/// <summary>One chest of the multiple-chest row: where its reward is shown once it is opened.</summary>
public class ChestButton : Component
{
    public Image itemImage = null!;
    public Text displayName = null!;
}
