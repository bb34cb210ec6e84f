namespace Tumblix.Tests.Support;

/// <summary>
/// The trait of a test of what a player's build does apart from a Debug one: code that only optimisation changes, and
/// what only a Debug build compiles. CI runs the tests that have it in the Release configuration too, and fails unless
/// each of them ran there (.ci/test-runs). Given as <c>[Trait(PlayersBuild.Trait, PlayersBuild.Value)]</c>.
/// </summary>
public static class PlayersBuild
{
    public const string Trait = "Build";

    public const string Value = "Player";
}
