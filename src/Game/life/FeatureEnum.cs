/// <summary>Which field of a feature item matters. The member names are written in question sheets and save strings.</summary>
public enum FeatureEnum
{
    Empty = 0,
    Gender = 1,
    SkinColor = 2,
    HairColor = 3,
    Age = 4,
    Profession = 5,
    Relation = 6,
    ChildState = 7,
    Coin = 8,
    Heart = 9,
    Education = 10,
    SequenceQuestion = 11,
    Home = 12,
    Car = 13,
    Health = 14,
    Career = 15,

    /// <summary>The stage of the eldest child still at home (Empty when none is).</summary>
    Children = 16,

    /// <summary>How many children have left home.</summary>
    LeftHome = 17,
    Grandchildren = 18,
    Marriage = 19,
}
