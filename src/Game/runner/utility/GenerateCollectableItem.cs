using System.Collections;

/// <summary>
/// On the first press, shakes the object and bursts copies of an item out of it, each flying
/// off to a random spot and then to a corner of the screen.
/// </summary>
internal class GenerateCollectableItem : Component
{
    public Template? item;
    public int amount = 1;
    public float interval = 0.1f;
    public float maxDistance = 5f;
    public float moveDuration = 1f;
    public bool isRunning;
    public Vector3 screenEndPosition;
    public Vector3 endPosition;
    public float delay;
    public float collectDuration = 1f;
    public float xEndPosition = 0.9f;
    public float yEndPosition = 0.95f;
    public float zEndPosition = 10f;

    public override void Start()
    {
        isRunning = false;
        screenEndPosition = CornerFlight.Corner(xEndPosition, yEndPosition, zEndPosition);
    }

    public override void Update()
    {
        if (!isRunning && Input.GetMouseButtonDown(0))
        {
            StartCoroutine(GenerateItems());
            isRunning = true;
        }
        endPosition = CornerFlight.InWorld(screenEndPosition, endPosition);
    }

    public IEnumerator GenerateItems()
    {
        transform.TweenShakeScale(0.5f, 0.4f, 10, 90f, true);
        for (int i = 0; i < amount; i++)
        {
            if (item is not null) Launch(item);
            yield return new WaitForSeconds(interval);
        }
    }

    private void Launch(Template template)
    {
        var offset = new Vector3(Random.Range(-maxDistance, maxDistance), Random.Range(-maxDistance, maxDistance), Random.Range(-maxDistance, maxDistance));
        GameObject copy = Instantiate(template);
        copy.transform.position = transform.position;
        // A collected item is gone once it reaches the corner.
        CornerFlight.Fly(copy.transform, offset, moveDuration, endPosition, collectDuration).OnComplete(() => Destroy(copy));
    }
}
