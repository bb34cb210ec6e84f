/*
 * Exercises the peg manager on the bare board, calling do_hit_logic directly where a ball would
 * strike. BoardFixture.Show has to come first, because it builds the board and initialises the
 * manager that the tests then fetch. Pegs break, move and get swapped as the tests run, so
 * Ordinary is called afresh whenever the standing pegs matter. Special pegs depend on the prefab
 * list, which the tests replace before they announce a level.
 */
using Tumblix.Content;
using SpecialBumpetTypes = BumpetManager.SpecialBumpetTypes;

namespace Tumblix.Tests;

public sealed class PegManagerTests
{
    [Fact]
    public void APegCracksAndOnItsThirdHitBreaksAndComesBackElsewhere() => Isolated.Run(host =>
    {
        BoardFixture.Show();
        BumpetManager manager = BumpetManager.get_instance()!;
        BumpetBase peg = Ordinary(manager).First(peg => peg.is_destructible_bumpet());
        // Kept before the hits, because the same peg object is placed again under another id once
        // it breaks.
        byte place = peg.get_bumpet_id();
        int before = Ordinary(manager).Count;

        peg.do_hit_logic(null);
        Assert.Same(BoardPegTemplates.HealthyToBroken[0], peg.Object.Get<Renderer>()!.Material);
        peg.do_hit_logic(null);
        Assert.Same(BoardPegTemplates.HealthyToBroken[1], peg.Object.Get<Renderer>()!.Material);
        peg.do_hit_logic(null);

        // The broken peg's place stays empty while the number of ordinary pegs is unchanged, so
        // the replacement went elsewhere. The board holds a freed place back for several
        // placements before using it again.
        Assert.Null(manager.get_bumpet_list()![place]);
        Assert.Equal(before, Ordinary(manager).Count);
        Assert.DoesNotContain(Ordinary(manager), standing => standing.get_bumpet_id() == place);

        // The pool hands the broken peg straight out again, fresh.
        Assert.Same(BoardPegTemplates.HealthyToBroken[0], peg.Object.Get<Renderer>()!.Material);
        Assert.Equal(0, peg.m_hits_so_far);
    });

    /// <summary>
    /// Ten hits are well past the three that break a destructible peg, and the steel one must keep
    /// both its place and its material.
    /// </summary>
    [Fact]
    public void ASteelPegNeverBreaks() => Isolated.Run(host =>
    {
        BoardFixture.Show();
        BumpetManager manager = BumpetManager.get_instance()!;
        BumpetBase steel = Ordinary(manager).First(peg => !peg.is_destructible_bumpet());
        for (int i = 0; i < 10; i++)
            steel.do_hit_logic(null);
        Assert.Same(steel, manager.get_bumpet_list()![steel.get_bumpet_id()]);
        Assert.Same(BoardPegTemplates.Steel, steel.Object.Get<Renderer>()!.Material);
        Assert.Equal(SoundItemTumblix.SoundEnum.SOUND_PEG_INDESTRUCTIBLE, steel.get_hit_sound());
    });

    [Fact]
    public void AMissionSwapsAnOrdinaryPegForItsOwnAndCanPutOneBack() => Isolated.Run(host =>
    {
        BoardFixture.Show();
        BumpetManager manager = BumpetManager.get_instance()!;
        BumpetArrangement template = Template.New("MissionPeg", Layers.World).Tagged(BoardTags.BUMPET).Add(new BumpetArrangement());
        int destroyed = 0;

        BumpetBase mission = manager.replace_random_existing_peg(template, () => destroyed++)!;
        byte place = mission.get_bumpet_id();
        Assert.Same(mission, manager.get_bumpet_list()![place]);
        Assert.True(mission.is_destructible_bumpet());
        // A peg's id serves as index into both the peg list and the layout, so the mission peg
        // must stand exactly where the ordinary one stood.
        Assert.Equal(BoardPegTemplates.Layout()[place].local_position, mission.Object.LocalPosition);

        manager.return_peg_to_bumpet_base(mission);
        Assert.Equal(typeof(BumpetBase), manager.get_bumpet_list()![place]!.GetType());
        // Putting an ordinary peg back is not a destruction, so the callback given with the swap
        // must not run.
        Assert.Equal(0, destroyed);
    });

    [Fact]
    public void AForcedScoreColourReachesPegsPlacedLater() => Isolated.Run(host =>
    {
        BoardFixture.Show();
        BumpetManager manager = BumpetManager.get_instance()!;
        manager.set_bumpet_score_text_color(PopUpManager.FontColors.GREEN);
        BumpetBase breaking = Ordinary(manager).First(peg => peg.is_destructible_bumpet());
        // Breaking a peg makes the manager place one anew, which shows that the forced colour also
        // reaches pegs set after the call. NONE lifts the force, and the pegs return to white.
        for (int i = 0; i < BoardPegTemplates.HitsToBreak; i++)
            breaking.do_hit_logic(null);
        Assert.All(Ordinary(manager), peg => Assert.Equal(PopUpManager.FontColors.GREEN, peg.m_score_font_color_used));

        manager.set_bumpet_score_text_color(PopUpManager.FontColors.NONE);
        Assert.All(Ordinary(manager), peg => Assert.Equal(PopUpManager.FontColors.WHITE, peg.m_score_font_color_used));
    });

    [Fact]
    public void SpecialPegsArriveOnceUnlockedAndOneFollowsEachThatIsUsedUp() => Isolated.Run(host =>
    {
        BoardFixture.Show();
        BumpetManager manager = BumpetManager.get_instance()!;
        // Four kinds are on offer, all unlocked at level 2, so a stop at three comes from the
        // limit and not from a lack of kinds.
        manager.m_bumpet_prefabs =
        [
            Special(SpecialBumpetTypes.BOMB), Special(SpecialBumpetTypes.CHOP), Special(SpecialBumpetTypes.TREASURE), Special(SpecialBumpetTypes.GRAVITY),
        ];
        manager.check_special_bumpet_unlocks(1);
        host.Seconds(2);
        Assert.Equal(0, manager.total_special_bumpets_in_scene());

        // Within the scene's first seconds they come half a second apart, up to the limit of three.
        manager.check_special_bumpet_unlocks(2);
        host.Seconds(0.55f);
        Assert.Equal(1, manager.total_special_bumpets_in_scene());
        host.Seconds(2);
        Assert.Equal(3, manager.total_special_bumpets_in_scene());

        // Turning a peg off lowers the count at once and destroys the peg; its successor comes
        // after a delay, which the 3.5 seconds have to cover.
        BumpetSpecialBase used = World.FindAll<BumpetSpecialBase>().First();
        manager.turn_off_bumpet(used);
        Assert.Equal(2, manager.total_special_bumpets_in_scene());
        host.Seconds(3.5f);
        Assert.Equal(3, manager.total_special_bumpets_in_scene());
        Assert.False(used.Object.Exists());
    });

    [Fact]
    public void DrawsFollowTheWeightsOfTheUnlockedKinds() => Isolated.Run(host =>
    {
        BoardFixture.Show();
        BumpetManager manager = BumpetManager.get_instance()!;
        // With TURRET locked until level 9, weights 10 and 30 remain: about 100 bombs and 300
        // chops in 400 draws, a ratio near 3. The range from 2.2 to 4 leaves room for chance.
        manager.m_bumpet_prefabs = [Special(SpecialBumpetTypes.BOMB, 10), Special(SpecialBumpetTypes.CHOP, 30), Special(SpecialBumpetTypes.TURRET, 10, level: 9)];
        manager.m_special_bumpets_in_scene = 0;
        manager.check_special_bumpet_unlocks(2);

        var drawn = new Dictionary<SpecialBumpetTypes, int>();
        for (int i = 0; i < 400; i++)
        {
            manager.turn_on_random_bumpet(false);
            foreach (BumpetSpecialBase peg in World.FindAll<BumpetSpecialBase>())
            {
                drawn[peg.m_bumpet_type] = drawn.GetValueOrDefault(peg.m_bumpet_type) + 1;
                // Each peg is removed once counted, so that the limit on special pegs does not
                // block later draws and no peg is counted twice.
                manager.destroy_bumpet_special(peg);
            }

            host.Frames();
        }

        Assert.False(drawn.ContainsKey(SpecialBumpetTypes.TURRET));
        Assert.InRange(drawn[SpecialBumpetTypes.CHOP] / (float)drawn[SpecialBumpetTypes.BOMB], 2.2f, 4);
        Assert.InRange(drawn.Values.Sum(), 390, 400);
    });

    /// <summary>
    /// Skips places without a living peg and compares the exact class, so mission pegs and other
    /// derived kinds are left out. The result is a new list that does not follow later changes.
    /// </summary>
    private static List<BumpetBase> Ordinary(BumpetManager manager) =>
        [.. manager.get_bumpet_list()!.Where(peg => peg.Exists() && peg!.GetType() == typeof(BumpetBase)).Cast<BumpetBase>()];

    /// <summary>
    /// The kind is set on the prefab entry and not on the component, yet the weight test reads it
    /// from the placed peg's m_bumpet_type, so it relies on the manager carrying it over.
    /// </summary>
    private static BumpetManager.SpecialBumpetPrefab Special(SpecialBumpetTypes type, float weight = 10, int level = 2)
    {
        SceneObject peg = Template.New(type.ToString(), Layers.World).Tagged(BoardTags.BUMPET);
        peg.Add(new CircleCollider { Radius = BoardPegTemplates.Radius });
        var special = peg.Add(new BumpetSpecialBase { m_chance_to_spawn = weight, m_level_unlocked = level });
        return new BumpetManager.SpecialBumpetPrefab { bumpet_type = type, bumpet_prefab = special };
    }
}
