/// <summary>Gives a plain button the press sound that the game's own buttons make.</summary>
internal class ClickSound : Component
{
    private Button? button;

    public override void OnEnable()
    {
        button = GetComponent<Button>();
        button.IfAlive()?.onClick.AddListener(Click);
    }

    public override void OnDisable() => button.IfAlive()?.onClick.RemoveListener(Click);

    private static void Click() => SoundManager.Play(SoundCue.ButtonPress);
}
