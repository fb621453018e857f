/// <summary>The roster; the position in <see cref="People"/> is the order in which lives are offered.</summary>
public class PersonPool
{
    public Person[] People = [];
}
