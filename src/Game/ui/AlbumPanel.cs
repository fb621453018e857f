using Zolvi.UI;

/// <summary>
/// The family album, from the main menu: the people played, newest first, a page at a time.
/// Choosing one opens the recap of that life.
/// </summary>
public class AlbumPanel : UIPanel
{
    public GameObject[] rows = [];
    public Text[] rowNames = [];
    public Text[] rowSummaries = [];
    public GameObject emptyText = null!;
    public GameObject newerButton = null!;
    public GameObject olderButton = null!;

    /// <summary>The first life of the page on show, counted from the newest.</summary>
    public int first;

    public override void Open()
    {
        base.Open();
        first = 0;
        Fill();
    }

    public void OnCloseButtonPressed() => Close();

    public void OnOlderPressed()
    {
        if (first + rows.Length >= Count) return;
        first += rows.Length;
        Fill();
    }

    public void OnNewerPressed()
    {
        first = Math.Max(0, first - rows.Length);
        Fill();
    }

    /// <summary>Opens the recap of the life shown on a row of the page.</summary>
    public void OnRowPressed(int row)
    {
        int index = first + row;
        if (index >= Count) return;
        MenuManager.Instance.GetPanel<RecapPanel>().IfAlive()?.Show(AlbumManager.Instance.NewestFirst(index));
    }

    public void Fill()
    {
        int count = Count;
        if (first >= count) first = 0;
        for (int i = 0; i < rows.Length; i++)
        {
            int index = first + i;
            bool shown = index < count;
            rows[i].SetActive(shown);
            if (!shown) continue;
            LifeRecord life = AlbumManager.Instance.NewestFirst(index);
            rowNames[i].text = life.name;
            rowSummaries[i].text = RecapText.Summary(life);
        }
        emptyText.SetActive(count == 0);
        newerButton.SetActive(first > 0);
        olderButton.SetActive(first + rows.Length < count);
    }

    private static int Count => AlbumManager.Instance.Count;
}
