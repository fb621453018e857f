/// <summary>The second chance after a deadly answer, as a sub-game asks for it.</summary>
public interface ISecondChance
{
    /// <summary>Offers the sub-game in play a second chance; with no rewarded ad ready its play is over.</summary>
    void Offer();
}
