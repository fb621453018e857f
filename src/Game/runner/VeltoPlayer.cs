/// <summary>The runner of the life game.</summary>
public class VeltoPlayer : Player
{
}
