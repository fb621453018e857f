/// <summary>The notable answer of one level of a life: the stage it was played at, the question and the lane's answer.</summary>
[Serializable]
public class LifeMoment
{
    public string stage = "";
    public string question = "";
    public string answer = "";
}
