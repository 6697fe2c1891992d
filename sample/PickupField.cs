/*
 * Keeps track of the pickups on the board and refills it in waves of nine. Player calls
 * CollectAround in its frame; pickups in reach go back to the pool, fire one event each, and an
 * empty board gets a new wave. Spawned pickups and _onBoard must stay in step, so Unspawn goes
 * with RemoveAt, and Spawn or Register with Add.
 */
using System.Numerics;
using Norvane.Engine;
using Norvane.ObjectPool;
using Norvane.Runtime;

namespace Norvane.Sample;

/// <summary>Scatters a wave of pickups from the object pool whenever the board is bare.</summary>
internal sealed class PickupField : EngineScriptComponent
{
    private const int WaveSize = 9;
    private const int PointsEach = 10;
    private const float CollectDistance = 0.8f;
    private const float Spacing = 2;
    private const float SpinRate = 120;

    private readonly List<Pickup> _onBoard = [];
    private float _spin;

    public IObjectPool<Pickup> Pool { get; } = GameApp.ObjectPool.CreateSingleSpawnObjectPool<Pickup>("Pickups");

    /// <summary>Where the nearest pickup lies; the point itself if there is none.</summary>
    public Vector3 NearestTo(Vector3 point)
    {
        (Vector3 nearest, float best) = (point, float.MaxValue);
        foreach (Pickup pickup in _onBoard)
        {
            float distance = PositionHelper.Distance2D(point, pickup.Transform.Position);
            if (distance < best)
                (nearest, best) = (pickup.Transform.Position, distance);
        }

        return nearest;
    }

    public void CollectAround(Vector3 point)
    {
        // Runs backwards, because RemoveAt shifts the later entries down and a forward loop would
        // skip one.
        for (int i = _onBoard.Count - 1; i >= 0; i--)
        {
            if (PositionHelper.Distance2D(point, _onBoard[i].Transform.Position) > CollectDistance)
                continue;

            Pool.Unspawn(_onBoard[i]);
            _onBoard.RemoveAt(i);
            GameApp.Event.Fire(this, PickupCollectedEventArgs.Create(PointsEach));
        }

        // The list is also empty before the first wave, so the first call starts the game.
        if (_onBoard.Count == 0)
            SpawnWave(point);
    }

    protected override void OnFrame()
    {
        // The remainder keeps the angle below 360; at 120 degrees a second, a turn takes three
        // seconds.
        _spin = (_spin + SpinRate * FrameTime.Elapsed) % 360;
        foreach (Pickup pickup in _onBoard)
            pickup.Transform.Rotation = Rotations.AboutAxis(Vector3.UnitY, _spin);
    }

    private void SpawnWave(Vector3 player)
    {
        while (_onBoard.Count < WaveSize)
        {
            // A random 0.75 becomes 0.5, half the board's reach on that axis.
            Vector3 spot = Board.Reach * new Vector3(2 * RandomHelper.Next() - 1, 0, 2 * RandomHelper.Next() - 1);
            // The count must be checked first: on an empty board NearestTo returns the spot
            // itself, the distance would be 0 and the loop would never end.
            if (Vector3.Distance(spot, player) < Spacing || (_onBoard.Count > 0 && Vector3.Distance(spot, NearestTo(spot)) < Spacing))
                continue;

            Pickup? pickup = Pool.Spawn();
            if (pickup is null)
            {
                pickup = Pickup.Create();
                // Registered as already spawned, since it goes straight onto the board.
                Pool.Register(pickup, spawned: true);
            }

            pickup.Transform.Position = spot;
            _onBoard.Add(pickup);
        }
    }
}
