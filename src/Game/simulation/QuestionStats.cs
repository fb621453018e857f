/// <summary>How one question fared in a simulation: how often it was asked, which lanes were taken and which killed.</summary>
public sealed class QuestionStats
{
    public string Id { get; set; } = "";
    public string Sheet { get; set; } = "";
    public string Text { get; set; } = "";
    public int Asked { get; set; }
    public int[] Taken { get; set; } = new int[3];
    public int[] Deaths { get; set; } = new int[3];
    public int AllLocked { get; set; }
}
