/// <summary>
/// A component of a pooled copy that changes while the copy is in play: it puts itself back as a
/// fresh copy has it, while the copy waits inactive in its pool.
/// </summary>
internal interface IReusable
{
    void ResetForReuse();
}
