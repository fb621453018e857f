/// <summary>The net change of the three resources one answer has made so far, shown above its lane.</summary>
internal struct AnswerTally
{
    public int Coin;
    public int Heart;
    public int Education;

    public AnswerTally(int coin, int heart, int education)
    {
        Coin = coin;
        Heart = heart;
        Education = education;
    }
}
