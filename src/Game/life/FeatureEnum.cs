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
}
