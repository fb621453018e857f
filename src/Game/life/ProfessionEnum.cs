/// <summary>
/// Save strings store these members by name, so renaming one breaks reading of existing saves.
/// </summary>
public enum ProfessionEnum
{
    Empty = 0,
    Student = 1,
    Doctor = 2,
    Lawyer = 3,
    Unemployed = 4,
    Retired = 5,
    Artist = 6,
    Police = 7,
    Soldier = 8,
    Athlete = 9,
    Politician = 10,
    Criminal = 11,
    TechEntrepreneur = 12,
}
