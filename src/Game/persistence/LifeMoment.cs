/// <summary>
/// The notable answer of one level of a life: the stage it was played at, the question and the
/// lane's answer, in English and in Chinese, so the recap reads in the language shown when it is read.
/// </summary>
[Serializable]
public class LifeMoment
{
    public string stage = "";
    public string question = "";
    public string answer = "";
    public string questionChinese = "";
    public string answerChinese = "";
}
