/// <summary>What a life has reached at some point, kept even when it is lost again (a divorce, a sold car).</summary>
[Flags]
public enum LifeMilestones
{
    None = 0,
    Married = 1,
    HomeOwner = 2,
    Car = 4,
    Ill = 8,
    Promoted = 16,
    Grandchildren = 32,
}
