namespace Tumblix.Content;

/// <summary>The ordinary peg, its looks from fresh to broken, and the board's layout of peg places.</summary>
public static class BoardPegTemplates
{
    /// <summary>Radius of a peg's collider, in world units.</summary>
    public const float Radius = 0.5f;

    /// <summary>The peg art is 96 pixels across for a peg of 80.</summary>
    private const float ArtWidth = 96 / 80f;

    public const int HitsToBreak = 3;

    // Of the 52 places, those marked hold a peg from the start ("x" ordinary, "s" steel), row by row from the top.
    private static readonly string[] s_layout =
    [
        "x.x.x.x",
        "x.xx.x",
        ".s.x.s.",
        ".x..x.",
        "x.x.x.x",
        "x.xx.x",
        "x.s.s.x",
        "..xx..",
    ];

    private static readonly Lazy<BumpetBase> s_ordinary = new(Ordinary);

    /// <summary>Exactly a <see cref="BumpetBase"/>: the mission swaps only such pegs.</summary>
    public static BumpetBase OrdinaryTemplate => s_ordinary.Value;

    /// <summary>Index 0 is the fresh look; a peg shows the next one as it takes hits.</summary>
    public static Material[] HealthyToBroken { get; } =
    [
        Look("pegs/ordinary"), Look("pegs/ordinary_cracked"), Look("pegs/ordinary_broken"),
    ];

    public static Material Steel { get; } = Look("pegs/steel");

    /// <summary>Fifty-two places in rows of seven and six; the ones marked in the layout hold a peg from the start.</summary>
    public static BumpetBoard.BumpetDescription[] Layout()
    {
        List<BumpetBoard.BumpetDescription> places = [];
        for (int row = 0; row < BoardLayout.RowCount; row++)
        {
            bool wide = row % 2 == 0;
            int count = wide ? 7 : 6;
            float y = BoardLayout.FirstRowY - row * BoardLayout.RowSpacing;
            string marks = s_layout[row];
            for (int i = 0; i < count; i++)
            {
                float x = (i - (count - 1) / 2f) * BoardLayout.PegPitch;
                char mark = marks[i];
                places.Add(new BumpetBoard.BumpetDescription
                {
                    local_position = new Vector3(x, y, 0),
                    default_bumpet = mark != '.',
                    is_destructible = mark != 's',
                });
            }
        }

        return [.. places];
    }

    private static BumpetBase Ordinary()
    {
        SceneObject peg = Template.New("OrdinaryPeg", Layers.World).Tagged(BoardTags.BUMPET);
        peg.Showing("pegs/ordinary", ArtWidth);
        peg.Add(new CircleCollider { Radius = Radius });
        return peg.Add(new BumpetBase
        {
            m_hits_to_disappear = HitsToBreak,
            m_collision_fx_prefabs =
            [
                new BumpetBase.CollisionDescriptions { m_collision_fx_prefab = BoardEffects.PegSpark },
            ],
            m_peg_disappear_effect = BoardEffects.PegShatter,
            m_indestructible_hit_sound = SoundItemTumblix.SoundEnum.SOUND_PEG_INDESTRUCTIBLE,
        });
    }

    private static Material Look(string art) => new() { Name = art, Sprite = Art.Get(art) };
}
