using Norvane.Engine;

namespace Norvane.Runtime;

/// <summary>A component without behaviour. A scene that carries it holds a reference to the core assembly.</summary>
public class NorvaneCroppingHelper : EngineScriptComponent;
