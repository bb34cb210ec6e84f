#pragma warning disable CS0169, CS0414, CS0649, CS0067 // surface only: the bodies use these
/// <summary>Marks a camera as meant for touches. Every enabled camera casts touch rays, with or without it.</summary>
public class InputManagerAddCamera : Component;
