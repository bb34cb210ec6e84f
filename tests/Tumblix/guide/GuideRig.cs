using Tumblix.Content;

namespace Tumblix.Tests.Guide;

/// <summary>
/// The guide's star and tips on a stage, with an interface manager that knows the star, driven each frame as the
/// interface drives them in the game.
/// </summary>
public sealed class GuideRig
{
    public GuideRig(bool initialise = true)
    {
        Stage.Show(stage =>
        {
            Interface = stage.Child("Interface").Add(new GameUIManagerTumblix());
            Star = GuideStar.Build(stage, new StarManager());
            Tips = GuideTips.Build(stage, new HelpTipManager());
            Timers = Countdowns.Build(stage, new TimerSystem());
            Interface.m_star_manager = Star;
            Interface.m_help_tip_manager = Tips;
            stage.Child("Ticker").Add(new Ticker { Tick = () => Tick?.Invoke() });
        });
        Tick = Star.update;
        if (initialise)
            Star.init(null, null, null);
    }

    public GameUIManagerTumblix Interface { get; private set; } = null!;
    public StarManager Star { get; private set; } = null!;
    public HelpTipManager Tips { get; private set; } = null!;
    public TimerSystem Timers { get; private set; } = null!;

    /// <summary>What runs each frame; the star's update to begin with.</summary>
    public Action? Tick { get; set; }

    public string Showing => Star.CurrentSprite?.Object.Name.Replace("(Clone)", "", StringComparison.Ordinal) ?? "";

    public HelpTipItem? ShownTip => World.FindAll<HelpTipItem>().FirstOrDefault(tip => tip.Object.IsActive);

    private sealed class Ticker : Component
    {
        public Action? Tick { get; set; }

        protected override void Update() => Tick?.Invoke();
    }
}
