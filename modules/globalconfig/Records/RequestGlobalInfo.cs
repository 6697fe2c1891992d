namespace Norvane.GlobalConfig.Runtime;

/// <summary>Asks for a <see cref="ResponseGlobalInfo"/>.</summary>
public class RequestGlobalInfo : RequestBase;
