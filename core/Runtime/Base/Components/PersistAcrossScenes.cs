using Norvane.Engine;

namespace Norvane.Runtime;

/// <summary>Lets its scene object survive scene loads.</summary>
public class PersistAcrossScenes : EngineScriptComponent
{
    protected override void OnCreate() => SceneObject.KeepAcrossScenes();
}
