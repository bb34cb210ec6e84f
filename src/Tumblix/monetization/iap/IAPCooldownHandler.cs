/// <summary>Kept for the shop's scene data; it removes itself as soon as its object starts.</summary>
public class IAPCooldownHandler : Component
{
    public sealed class IAPCooldownParts
    {
        public string offer_name = "";
        public string cooldown_text = "";
        public TextRenderer? label_renderer;
        public UIButton? buy_button;
    }

    public List<IAPCooldownParts> m_cooldown_parts = [];
    public Color m_cooldown_color = new(0.5f, 0.5f, 0.5f, 1);
    public Color m_normal_color = new(1, 1, 1, 1);

    protected override void Start() => Destroy();
}
