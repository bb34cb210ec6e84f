using System.Reflection;

namespace Tumblix.Tests.Support;

/// <summary>
/// The trait of a test of what a player's build does apart from a Debug one: code that only optimisation changes, and
/// what only a Debug build compiles. CI runs the tests that have it in the Release configuration too, and fails unless
/// each of them ran there (.ci/test-runs). Given as <c>[Trait(PlayersBuild.Trait, PlayersBuild.Value)]</c>, on a test
/// or its class.
/// </summary>
public static class PlayersBuild
{
    public const string Trait = "Build";

    public const string Value = "Player";

    /// <summary>
    /// Each test that has the trait, by its class and method. A trait lost from a test, or a class, of these would leave
    /// it unrun in a player's build, and nothing else would say so; a test given the trait is added here.
    /// </summary>
    public static readonly string[] Tests =
    [
        "LoggerTests.NamesItsCallerAlsoInOptimisedCode",
        "LoggerTests.NamesItsCallerAsItIsWritten",
        "PlayersBuildTests.TheTestsOfAPlayersBuildAreThoseListed",
        "ReleaseBuildTests.OnlyADebugBuildStartsWithTheDeveloperTools",
        "ReleaseBuildTests.TheGameShowsNoMenuBannerOrCheatYetItsErrorsReachTheLogFile",
    ];

    /// <summary>The tests of the assembly that have the trait, on themselves or on a class they are in, by name.</summary>
    public static string[] Found(Assembly assembly) =>
    [
        .. assembly.GetTypes()
            .SelectMany(type => type.GetMethods(BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(method => method.GetCustomAttributes<FactAttribute>().Any() && Has(method))
            .Select(method => $"{method.DeclaringType!.Name}.{method.Name}")
            .Order(StringComparer.Ordinal),
    ];

    private static bool Has(MemberInfo member) =>
        member.GetCustomAttributesData().Any(data => data.AttributeType == typeof(TraitAttribute)
            && data.ConstructorArguments is [{ Value: Trait }, { Value: Value }])
        || member.DeclaringType is { } type && Has(type)
        || member is Type { BaseType: { } baseType } && Has(baseType);
}
