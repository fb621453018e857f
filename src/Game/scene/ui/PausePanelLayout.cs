/// <summary>The pause screen: a card over the dimmed run with resume and the vibration switch.</summary>
public static class PausePanelLayout
{
    public static PausePanel Build(Transform canvas)
    {
        RectTransform root = UiKit.Screen(canvas, "PausePanel");
        var panel = root.gameObject.AddComponent<PausePanel>();
        UiKit.Box(root, Palette.Dim);
        Image card = UiBuilder.Image(root, "Card", UiRect.Centered(820f, 760f), Palette.Card);
        card.cornerRadius = 60f;
        Text title = UiBuilder.Text(card.transform, "Title", UiRect.At(0.5f, 1f, 0f, -50f, 700f, 120f), "Paused", UiKit.TitleSize, Palette.Ink);
        title.fontStyle = FontStyle.Bold;

        Button vibration = UiBuilder.Button(card.transform, "VibrationButton", UiRect.At(0.5f, 0.5f, 0f, 40f, 560f, 150f), Palette.Quiet);
        Image box = vibration.GetComponent<Image>()!;
        box.cornerRadius = 75f;
        box.outlineColor = Palette.CardOutline;
        box.outlineWidth = 6f;
        panel.vibrationIcon = UiBuilder.Image(vibration.transform, "Icon", UiRect.At(0f, 0.5f, 40f, 0f, 100f, 100f), Palette.Ink, new Sprite(Zolvi.UI.CustomToggleButton.OnIcon));
        panel.onColor = Palette.Ink;
        panel.offColor = Palette.SoftInk;
        UiBuilder.Text(vibration.transform, "Caption", UiRect.Inset(160f, 30f, 0f, 0f), "Vibration", UiKit.BodySize, Palette.Ink, TextAnchor.MiddleLeft);
        vibration.onClick.AddListener(panel.OnVibrationButtonPressed);

        Button resume = UiBuilder.Button(card.transform, "ResumeButton", UiRect.At(0.5f, 0f, 0f, 70f, 560f, 180f), Palette.Primary, "RESUME", UiKit.HeadingSize, Color.white);
        Image resumeBox = resume.GetComponent<Image>()!;
        resumeBox.cornerRadius = 90f;
        resumeBox.outlineColor = Palette.PrimaryOutline;
        resumeBox.outlineWidth = 6f;
        resume.onClick.AddListener(panel.OnResumeButtonPressed);
        UiKit.Keys(root, [resume], resume);
        return panel;
    }
}
