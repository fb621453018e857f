/// <summary>Turns its object about the vertical axis while the sub-game plays.</summary>
public class Spinner : Component
{
    public float degreesPerSecond = 90f;

    public override void Update()
    {
        SubGame? game = SubGame.current;
        if (game is not { IsAlive: true } || game.state != SubGame.State.play) return;
        transform.Rotate(0f, degreesPerSecond * Time.deltaTime, 0f);
    }
}
