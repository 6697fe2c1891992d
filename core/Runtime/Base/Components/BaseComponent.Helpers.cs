namespace Norvane.Runtime;

public sealed partial class BaseComponent
{
    private readonly string? m_TextHelperTypeName = "Norvane.Runtime.DefaultTextHelper";
    private readonly string? m_VersionHelperTypeName = "Norvane.Runtime.DefaultVersionHelper";
    private readonly string? m_LogHelperTypeName = "Norvane.Runtime.DefaultLogHelper";
    private readonly string? m_CompressionHelperTypeName = "Norvane.Runtime.DefaultCompressionHelper";
    private readonly string? m_JsonHelperTypeName = "Norvane.Runtime.PackageJsonHelper";

    /// <summary>The full name of the class to install into <see cref="Utility.Text"/>; empty for none.</summary>
    public string? TextHelperTypeName
    {
        get => m_TextHelperTypeName;
        init => m_TextHelperTypeName = value;
    }

    /// <summary>The full name of the class to install into <see cref="Version"/>; empty for none.</summary>
    public string? VersionHelperTypeName
    {
        get => m_VersionHelperTypeName;
        init => m_VersionHelperTypeName = value;
    }

    /// <summary>The full name of the class to install into <see cref="TolvernLog"/>; empty for none.</summary>
    public string? LogHelperTypeName
    {
        get => m_LogHelperTypeName;
        init => m_LogHelperTypeName = value;
    }

    /// <summary>The full name of the class to install into <see cref="Utility.Compression"/>; empty for none.</summary>
    public string? CompressionHelperTypeName
    {
        get => m_CompressionHelperTypeName;
        init => m_CompressionHelperTypeName = value;
    }

    /// <summary>The full name of the class to install into <see cref="Utility.Json"/>; empty for none.</summary>
    public string? JsonHelperTypeName
    {
        get => m_JsonHelperTypeName;
        init => m_JsonHelperTypeName = value;
    }

    private void InstallHelpers()
    {
        Install<Utility.Text.ITextHelper>("text", TextHelperTypeName, Utility.Text.SetTextHelper, Log.Error);
        Install<Version.IVersionHelper>("version", VersionHelperTypeName, Version.SetVersionHelper, Raise);
        Install<TolvernLog.ILogHelper>("log", LogHelperTypeName, TolvernLog.SetLogHelper, Raise);
        Install<Utility.Compression.ICompressionHelper>(
            "compression", CompressionHelperTypeName, Utility.Compression.SetCompressionHelper, Log.Error);
        Install<Utility.Json.IJsonHelper>("JSON", JsonHelperTypeName, Utility.Json.SetJsonHelper, Log.Error);
    }

    private static void Install<THelper>(string role, string? typeName, Action<THelper> install, Action<string, string> fail)
    {
        if (string.IsNullOrEmpty(typeName))
            return;

        if (Utility.Assembly.GetType(typeName) is not { } type)
            fail($"Can not find {role} helper type '{{0}}'.", typeName);
        else if (TypeCatalog.CreateInstance(type) is not { } helper)
            fail($"Can not create {role} helper instance '{{0}}'.", typeName);
        else
            install((THelper)helper);
    }

    private static void Raise(string format, string typeName) => throw new TolvernException(Utility.Text.Format(format, typeName));
}
