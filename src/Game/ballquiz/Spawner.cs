namespace CasualQuiz.Game;

/// <summary>Creates a copy of a template at its own place and turn, once every cycle.</summary>
public class Spawner : Behaviour
{
    public GameObject spawnablePrefab;
    public float cycleTime = 1f;
    public float nextSpawnTime = 1f;

    public override void Start() => nextSpawnTime = cycleTime;

    public override void Update()
    {
        nextSpawnTime -= Time.deltaTime;
        if (nextSpawnTime >= 0f) return;
        nextSpawnTime = cycleTime;
        if (spawnablePrefab != null) Instantiate(spawnablePrefab, transform.position, transform.rotation);
    }
}
