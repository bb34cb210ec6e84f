/// <summary>The bubble that the player places with a tap below the drop zone. It holds no place on the board.</summary>
public class BumpetSpecialBubble : BumpetSpecialBase
{
    public override void turn_off_bumpet() => destroy();

    protected override void Start() => init(BumpetManager.SpecialBumpetTypes.BUBBLE, false);
}
