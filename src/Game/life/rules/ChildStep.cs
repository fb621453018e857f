/// <summary>What a gate does to a child: nothing, a stage more, or, grown up, a home of its own.</summary>
internal enum ChildStep
{
    None,
    Grows,
    LeavesHome,
}
