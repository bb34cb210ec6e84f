/// <summary>Marks a camera as meant for touches. Every enabled camera casts touch rays, with or without it.</summary>
public class InputManagerAddCamera : Component;
