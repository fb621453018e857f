/// <summary>What an applied effect asks of the world beyond the character's features.</summary>
internal enum AnswerConsequence
{
    None,
    Dies,
    GainsPartner,
    LosesPartner,
    GainsChild,
    LosesChildren,

    /// <summary>The eldest grown-up child moves out; the family walks on without it.</summary>
    ChildLeavesHome,
}
