namespace Norvane.GlobalConfig.Runtime;

/// <summary>Asks for a <see cref="ResponseGameAppVersion"/>.</summary>
public class RequestGameAppVersion : RequestBase;
