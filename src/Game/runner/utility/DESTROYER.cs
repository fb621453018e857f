/// <summary>A trigger volume that removes whatever enters it.</summary>
internal class DESTROYER : Component
{
    public override void OnTriggerEnter(Collider other)
    {
        Destroy(other.gameObject);
    }
}
