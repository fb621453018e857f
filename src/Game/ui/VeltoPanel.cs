using Zolvi.UI;

/// <summary>
/// The life HUD: the question at the top, an answer box per lane with its costs, the highlight of
/// the runner's lane, the resource counters and a short pop-up of the changes above the lane
/// just taken. On a deadly answer it shows a skull and a second later asks whether the player
/// may continue.
/// </summary>
public class VeltoPanel : UIPanel
{
    public const string LockSprite = "lock";
    public const string SkullSprite = "skull";

    public Text question = null!;
    public AnswerUI answer1 = new();
    public AnswerUI answer2 = new();
    public AnswerUI answer3 = new();
    public GameObject? finalTextObj;
    public Text finalText = null!;
    public GameObject? startTextObj;
    public Text? startText;
    public GameObject[] skulls = [];
    public GameObject? resourcesHolder;
    public Text coinAmountText = null!;
    public Text heartAmountText = null!;
    public Text educationAmountText = null!;
    public GameObject answerResultsHolder = null!;
    public GameObject answerCoin = null!;
    public GameObject answerHeart = null!;
    public GameObject answerEducation = null!;
    public Text answerCoinAmountText = null!;
    public Text answerHeartAmountText = null!;
    public Text answerEducationAmountText = null!;
    public CanvasScaler? subGameCanvasScaler;
    public float yPos;

    /// <summary>Who the character has become: job, partner and children, under the counters.</summary>
    public Text? lifeText;

    /// <summary>A short first-time hint about the gate ahead; it takes no press and any press hides it.</summary>
    public GameObject? hintObj;
    public Text? hintText;

    private LifeStatus? shownLife;
    private int hintShownAt = -1;

    // The HUD's effects are made once, with the HUD, and played again each time.
    private readonly Dictionary<Transform, Tweener<Vector3>> pulses = new();
    private Tweener<float>? statsMove;
    private Tweener<float>? statsGrow;
    private Action? statsDone;
    private float statsX;

    public override void Awake() => CharacterResources.Changed += ShowResources;

    public override void OnDestroy() => CharacterResources.Changed -= ShowResources;

    public override void Open()
    {
        base.Open();
        HideSkulls();
    }

    public override void Start()
    {
        HideAnswerStats();
        yPos = answerResultsHolder.transform.position.y;
        MakeEffects();
        CameraManager cameras = CameraManager.Instance;
        if (cameras.isIphoneX && transform is RectTransform rt) rt.anchoredPosition = new Vector2(rt.anchoredPosition.x, rt.anchoredPosition.y - 46f);
        if (cameras.isIpad && subGameCanvasScaler is { IsAlive: true }) subGameCanvasScaler.matchWidthOrHeight = 1f;
    }

    // The label follows the runner; it is rebuilt only when the job, partner or children change.
    public override void Update()
    {
        if (IsHintShown && Time.frameCount > hintShownAt && AnyPress()) HideHint();
        if (lifeText is not { IsAlive: true } || IRunnerView.Current is not { IsAlive: true } runner || runner.Features is not { } f) return;
        var life = LifeStatus.Of(f, runner.ChildCount);
        if (shownLife == life) return;
        shownLife = life;
        LifeLabel.Show(lifeText, LifeLabel.Remembered(life));
    }

    public bool IsHintShown => hintObj is { IsAlive: true } && hintObj.activeSelf;

    /// <summary>Shows a hint's text over the gate ahead until a press, a key or <see cref="HideHint"/>.</summary>
    public void ShowHint(string key)
    {
        if (hintObj is not { IsAlive: true } || hintText is not { IsAlive: true }) return;
        LocalizedText.Show(hintText, key);
        hintObj.SetActive(true);
        hintShownAt = Time.frameCount;
    }

    public void HideHint()
    {
        if (hintObj is { IsAlive: true }) hintObj.SetActive(false);
    }

    // The press goes on to the game as well: a hint never stands between the player and a swipe.
    private static bool AnyPress()
    {
        if (Input.anyKeyDown) return true;
        for (int i = 0; i < Input.touchCount; i++)
            if (Input.GetTouch(i).phase == TouchPhase.Began) return true;
        return false;
    }

    /// <summary>The answer box of a lane.</summary>
    public AnswerUI Answer(int lane) => lane switch
    {
        0 => answer1,
        1 => answer2,
        _ => answer3,
    };

    /// <summary>All three boxes and labels on show, no skull.</summary>
    public void ResetSigns()
    {
        for (int i = 0; i < 3; i++)
        {
            AnswerUI a = Answer(i);
            if (a.answerImage) a.answerImage.gameObject.SetActive(true);
            if (a.answerText) a.answerText.gameObject.SetActive(true);
        }
        HideSkulls();
    }

    /// <summary>Takes the skulls of a lost run off the boxes, so a new level or life starts without them.</summary>
    public void HideSkulls()
    {
        foreach (GameObject skull in skulls)
            if (skull) skull.SetActive(false);
    }

    /// <summary>Marks the answer of the runner's lane; any other index marks none.</summary>
    public void HighlightSign(int index)
    {
        for (int i = 0; i < 3; i++)
        {
            GameObject? h = Answer(i).highlighter;
            h.IfAlive()?.SetActive(i == index);
        }
    }

    public void SetResourceText(int coin, int heart, int education)
    {
        Pulse(coinAmountText, coin);
        Pulse(heartAmountText, heart);
        Pulse(educationAmountText, education);
    }

    // A counter pulses only when its number changes.
    private void ShowResources(PlayerFeatures character)
    {
        PulseIfChanged(coinAmountText, character.coin);
        PulseIfChanged(heartAmountText, character.heart);
        PulseIfChanged(educationAmountText, character.education);
    }

    private void PulseIfChanged(Text text, int value)
    {
        if (text && !string.Equals(text.text, NumberTexts.Of(value), StringComparison.Ordinal)) Pulse(text, value);
    }

    /// <summary>Shows a non-zero change with its sign; a change of 0 shows nothing.</summary>
    public static void SetResourceTex(int res, Text txt, GameObject obj)
    {
        if (res == 0) return;
        txt.text = NumberTexts.Signed(res);
        obj.SetActive(true);
    }

    public void HideAnswerStats()
    {
        answerCoin.SetActive(false);
        answerHeart.SetActive(false);
        answerEducation.SetActive(false);
    }

    /// <summary>Pops the net changes of the answer just taken above its lane, then clears them.</summary>
    public virtual void DisplayAnswerStats(int lineNumber, int coin, int heart, int education)
    {
        for (int i = 0; i < 3; i++)
            if (Answer(i).costHolder is { IsAlive: true } cost) cost.SetActive(false);
        HideAnswerStats();
        float w = Screen.width;
        statsX = w / 6f + w / 3f * lineNumber;
        Transform holder = answerResultsHolder.transform;
        Tween.Kill(holder);
        holder.position = new Vector3(statsX, yPos, holder.position.z);
        SetResourceTex(coin, answerCoinAmountText, answerCoin);
        SetResourceTex(heart, answerHeartAmountText, answerHeart);
        SetResourceTex(education, answerEducationAmountText, answerEducation);
        holder.localScale = new Vector3(1f, 0f, 1f);
        MakeEffects();
        statsGrow!.Replay();
        statsMove!.Replay();
        ILifeGame.Current?.ResetAnswerStats();
    }

    // The pop-up grows in, rises and is put back where it started, hidden, when it has risen.
    private void StatsRisen()
    {
        Transform holder = answerResultsHolder.transform;
        holder.position = new Vector3(statsX, yPos, holder.position.z);
        HideAnswerStats();
    }

    // Made and put aside at once: nothing moves until an effect is played.
    private void MakeEffects()
    {
        if (statsMove is not null) return;
        Transform holder = answerResultsHolder.transform;
        statsGrow = holder.TweenScaleY(1f, 0.15f);
        statsMove = holder.TweenMoveY(-50f, 1.5f).SetRelative().SetEase(Ease.OutQuint).OnComplete(statsDone ??= StatsRisen);
        statsGrow.Kill();
        statsMove.Kill();
        foreach (Text counter in new[] { coinAmountText, heartAmountText, educationAmountText })
        {
            if (!counter || pulses.ContainsKey(counter.transform)) continue;
            Tweener<Vector3> pulse = counter.transform.TweenScale(1f, 1f);
            pulse.Kill();
            pulses[counter.transform] = pulse;
        }
    }

    /// <summary>Leaves only the chosen answer on show.</summary>
    public void SelectionAnimation(int selectionIndex)
    {
        for (int i = 0; i < 3; i++)
            if (Answer(i).answerImage) Answer(i).answerImage.gameObject.SetActive(false);
        if (selectionIndex is < 0 or > 2) return;
        AnswerUI chosen = Answer(selectionIndex);
        if (chosen.answerImage) chosen.answerImage.gameObject.SetActive(true);
    }

    /// <summary>The answer taken on a lane killed the character: a skull instead of its label.</summary>
    public void ShowDeath(int lane)
    {
        if (lane is < 0 or > 2) return;
        if (lane < skulls.Length) skulls[lane].SetActive(true);
        AnswerUI chosen = Answer(lane);
        if (chosen.answerText) chosen.answerText.gameObject.SetActive(false);
    }

    /// <summary>Colours and patterns an answer box and marks a closed lane with a lock or a skull.</summary>
    public void PaintAnswer(int lane, Color fill, Color outline, LaneSign sign, SurfacePattern pattern = SurfacePattern.None)
    {
        AnswerUI a = Answer(lane);
        if (a.answerImage)
        {
            a.answerImage.color = fill;
            a.answerImage.outlineColor = outline;
            a.answerImage.pattern = pattern;
        }
        if (a.signIcon is not { IsAlive: true } icon || !icon) return;
        icon.gameObject.SetActive(sign != LaneSign.Open);
        icon.sprite = Resources.Load<Sprite>(sign == LaneSign.Deadly ? SkullSprite : LockSprite);
    }

    private void Pulse(Text text, int value)
    {
        text.text = NumberTexts.Of(value);
        Transform t = text.transform;
        Tween.Kill(t);
        t.localScale = new Vector3(1.2f, 1.2f, 1.2f);
        if (pulses.TryGetValue(t, out Tweener<Vector3>? pulse)) pulse.Replay();
        else t.TweenScale(1f, 1f);
    }
}
