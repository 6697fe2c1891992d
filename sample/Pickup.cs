/*
 * Ties a pooled object to the scene object that shows it. Create builds the body and hands it over
 * as Target, which must happen before Body or Transform is used; the pool's callbacks then show,
 * hide and finally destroy it.
 */
using System.Numerics;
using Norvane.Engine;
using Norvane.ObjectPool;
using Norvane.Runtime;

namespace Norvane.Sample;

/// <summary>A piece of gold, as the object pool sees it: shown while it is spawned, hidden while it waits.</summary>
internal sealed class Pickup : ObjectBase
{
    public Transform Transform => Body.Transform;

    private SceneObject Body => (SceneObject)Target!;

    public static Pickup Create()
    {
        var body = new SceneObject("Pickup");
        body.Transform.AddShadow(0.7f);
        Transform gem = body.Transform.AddSolid(MeshShape.Cube, Palette.Gold, new(0, 0.65f, 0), new(0.46f));
        // The turn about Z acts first, then the tilt about X, which stands the cube nearly on a
        // corner.
        gem.LocalRotation = Rotations.AboutAxis(Vector3.UnitX, 35) * Rotations.AboutAxis(Vector3.UnitZ, 45);

        Pickup pickup = ReferencePool.Acquire<Pickup>();
        pickup.Initialize(body);
        return pickup;
    }

    protected override void OnSpawn() => Body.IsActive = true;

    protected override void OnUnspawn() => Body.IsActive = false;

    protected override void Release(bool isShutdown) => Body.Destroy();
}
