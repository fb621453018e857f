/// <summary>
/// Sends copies of its characters out at random moments, spread sideways and turned a little,
/// the first half with the female walk and the second half with the male walk.
/// </summary>
internal class SPAWNER : Component
{
    public Template[] characters = [];
    public AnimatorController? F_anim;
    public AnimatorController? M_anim;
    public float randomTime;
    public float timeCounter;
    public float deviation;

    // Templates are factories, so the walk chosen per entry is put on each copy as it is made.
    private AnimatorController?[] controllers = [];

    public override void Start()
    {
        controllers = new AnimatorController?[characters.Length];
        int half = characters.Length / 2;
        for (int j = 0; j < characters.Length - 1; j++)
        {
            if (j < half) controllers[j] = F_anim;
            else if (j > half) controllers[j] = M_anim;
        }
    }

    public override void Update()
    {
        if (timeCounter > randomTime && characters.Length > 0)
        {
            Spawn(Random.Range(0, characters.Length - 1));
            randomTime = Random.Range(1, 4);
            timeCounter = 0f;
        }
        timeCounter += Time.deltaTime;
    }

    private void Spawn(int index)
    {
        Vector3 position = transform.position + transform.right * Random.Range(-1f, 1f);
        Quaternion rotation = transform.rotation * Quaternion.Euler(0f, Random.Range(-deviation, deviation), 0f);
        GameObject copy = Instantiate(characters[index], position, rotation);
        if (controllers[index] is { } controller && copy.GetComponentInChildren<Animator>() is { IsAlive: true } animator)
            animator.runtimeAnimatorController = controller;
    }
}
