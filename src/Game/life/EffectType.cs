/// <summary>Theme tag of a question; level slots ask for one. <see cref="Aging"/> makes the character grow.</summary>
public enum EffectType
{
    Random = 0,
    Profession = 1,
    Relationship = 2,
    DeadlyQuestion = 3,
    Aging = 4,
}
