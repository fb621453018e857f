using Zolvi.UI;

/// <summary>
/// A life told back: the name, the ages reached, who the character became, how the life ended and
/// one notable answer per level. Opened over the end panel when a life ends, and from the album.
/// </summary>
public class RecapPanel : UIPanel
{
    public Text nameText = null!;
    public Text agesText = null!;
    public Text lifeText = null!;
    public Text endingText = null!;
    public Text[] momentTexts = [];
    public Color deathColor = Color.red;
    public Color oldAgeColor = Color.black;

    /// <summary>The life on show; null until one is shown.</summary>
    public LifeRecord? life;

    /// <summary>Opens on a life, in the language being shown.</summary>
    public void Show(LifeRecord record)
    {
        life = record;
        Open();
    }

    public override void Open()
    {
        base.Open();
        Fill();
    }

    public void OnCloseButtonPressed() => Close();

    private void Fill()
    {
        if (life is null) return;
        LocalizedText.Plain(nameText, life.name);
        agesText.text = RecapText.Ages(life);
        lifeText.text = RecapText.Life(life);
        endingText.text = RecapText.Ending(life);
        endingText.color = life.ending == LifeRecord.OldAge ? oldAgeColor : deathColor;
        FillMoments(life.moments);
    }

    // One row per level; past the rows, the last one says how many more there were.
    private void FillMoments(List<LifeMoment> moments)
    {
        int rows = momentTexts.Length;
        bool overflow = moments.Count > rows;
        for (int i = 0; i < rows; i++)
        {
            Text row = momentTexts[i];
            string text = "";
            if (overflow && i == rows - 1) text = Texts.Format("recap.more", moments.Count - (rows - 1));
            else if (i < moments.Count) text = RecapText.Moment(moments[i]);
            else if (i == 0) text = Texts.Get("recap.noMoments");
            row.text = text;
            row.gameObject.SetActive(text.Length > 0);
        }
    }
}
