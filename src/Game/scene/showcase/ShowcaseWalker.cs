/// <summary>Walks a showcase figure straight ahead.</summary>
internal class ShowcaseWalker : Component
{
    public float speed = 1.2f;

    public override void Update()
    {
        transform.position += transform.forward * (speed * Time.deltaTime);
    }
}
