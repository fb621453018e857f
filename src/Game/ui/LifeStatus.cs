/// <summary>What the life label speaks of: the job and how far it went, the partner, the family, the home, the car and health.</summary>
internal readonly record struct LifeStatus(
    ProfessionEnum Profession,
    RelationEnum Relation,
    int Children,
    AgeEnum Age,
    CareerEnum Career = CareerEnum.None,
    HomeEnum Home = HomeEnum.None,
    CarEnum Car = CarEnum.None,
    HealthEnum Health = HealthEnum.Well,
    int Grandchildren = 0,
    MarriageEnum Marriage = MarriageEnum.None)
{
    /// <summary>The status of a running character with this many children at its side; those who moved out still count.</summary>
    public static LifeStatus Of(PlayerFeatures f, int children) =>
        new(f.profession, f.relation, children + f.leftHome, f.age, f.career, f.home, f.car, f.health, f.grandchildren, f.marriage);
}
