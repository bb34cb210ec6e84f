namespace Tumblix.Content;

/// <summary>The blocker that a stopper places over a slime's bucket, and the loader that places stored ones after a restart.</summary>
public static class StopperTemplates
{
    /// <summary>Over the bucket's origin, clear of its trigger, and wide enough that no ball slips past between the dividers.</summary>
    private static readonly Vector2 BarSize = new(2.85f, 0.55f);

    private static readonly Lazy<SceneObject> s_blocker = new(BuildBlocker);
    private static readonly Lazy<SceneObject> s_loader = new(BuildLoader);

    public static SceneObject Blocker => s_blocker.Value;

    /// <summary>Named by <see cref="BonusItemStopper.STOPPER_ASSET_PATH"/>; it has no picture of its own.</summary>
    public static SceneObject Loader => s_loader.Value;

    /// <summary>Whole as its static frame, worn after a third of its hits (animation 1), nearly gone after two thirds (animation 0).</summary>
    private static SceneObject BuildBlocker()
    {
        SceneObject blocker = Template.New("StopperBlocker", Layers.World);
        blocker.Add(new BoxCollider { Size = BarSize, Bounce = 0.35f });
        KitSprite sprite = blocker.Showing("board/stopper_whole", 3.5f).Animated(
            Animation.Once("board/stopper_nearly_gone"),
            Animation.Once("board/stopper_worn"));
        blocker.Add(new Stopper { m_stopper_sprite = sprite });
        return blocker;
    }

    private static SceneObject BuildLoader()
    {
        SceneObject loader = Template.New(BonusItemStopper.STOPPER_ASSET_PATH, Layers.World);
        loader.Add(new BonusItemStopper { m_name = "Stopper Loader", m_stopper_prefab = Blocker });
        return loader;
    }
}
