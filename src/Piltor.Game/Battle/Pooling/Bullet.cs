namespace Piltor.Game.Battle.Pooling;

/// <summary>Flies straight along z for a while, and then returns to its pool.</summary>
public sealed class Bullet : Component
{
    double bornTime;

    public int speed { get; init; } = 3;

    public float dieTime { get; init; } = 2;

    protected override void OnEnable() => bornTime = Time.Elapsed;

    protected override void OnFrame()
    {
        if (Time.Elapsed - bornTime > dieTime)
            ObjectPool.Recycle(GameObject);
        else
            GameObject.Position += new Vector3(0, 0, speed * Time.Delta);
    }
}
