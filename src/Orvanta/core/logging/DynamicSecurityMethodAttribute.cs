namespace System.Security;

/// <summary>
/// Keeps the caller of a method on the stack in optimised code: the runtime neither inlines that caller nor lets it make a
/// tail call. The compiler knows this attribute by its full name.
/// </summary>
[AttributeUsage(AttributeTargets.Method, Inherited = false)]
internal sealed class DynamicSecurityMethodAttribute : Attribute;
