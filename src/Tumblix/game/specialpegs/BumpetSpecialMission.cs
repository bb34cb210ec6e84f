/// <summary>The marked peg of a mission. It breaks like an ordinary peg, and an ordinary one takes its place elsewhere.</summary>
public class BumpetSpecialMission : BumpetSpecialBase
{
    public override void turn_off_bumpet() => break_as_ordinary_peg();
}
