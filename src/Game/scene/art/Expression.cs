/// <summary>How a person's face looks: smiling as it runs, happy at a win, sad at a loss, surprised at a deadly answer.</summary>
internal enum Expression
{
    Smile = 0,
    Happy = 1,
    Sad = 2,
    Surprised = 3,
}
