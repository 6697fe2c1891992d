using Norvane.Engine;
using Norvane.Runtime;

namespace Norvane.GlobalConfig.Runtime;

/// <summary>Holds the server's answers to the launch-time checks, for the rest of the game to read.</summary>
[OnePerSceneObject]
public sealed class GlobalConfigComponent : TolvernComponent
{
    private string? m_aotCodeList = "";
    private List<string> m_aotCodeLists = [];
    private string? m_checkAppVersionUrl = "";
    private string? m_checkResourceVersionUrl = "";
    private string? m_content = "";
    private string? m_hostServerUrl = "";
    private string? m_originalData = "";
    private ResponseGlobalInfo? m_responseGlobalInfo;

    public string? CheckAppVersionUrl
    {
        get => m_checkAppVersionUrl;
        set => m_checkAppVersionUrl = value;
    }

    public string? CheckResourceVersionUrl
    {
        get => m_checkResourceVersionUrl;
        set => m_checkResourceVersionUrl = value;
    }

    /// <summary>A JSON list of texts, which is parsed into <see cref="AOTCodeLists"/> when it is written.</summary>
    /// <remarks>
    /// A malformed text is stored all the same, with a fatal log, and <see cref="AOTCodeLists"/> keeps its earlier
    /// content. Parsing needs the JSON helper, so create the base component first.
    /// </remarks>
    public string? AOTCodeList
    {
        get => m_aotCodeList;
        set
        {
            m_aotCodeList = value;
            try
            {
                m_aotCodeLists = Utility.Json.ToObject<List<string>>(value!)
                    ?? throw new TolvernException(Utility.Text.Format("AOT code list '{0}' is not a list.", value));
            }
            catch (Exception exception)
            {
                Log.Fatal(exception);
            }
        }
    }

    /// <summary>The last <see cref="AOTCodeList"/> that could be parsed.</summary>
    public List<string> AOTCodeLists => m_aotCodeLists;

    public string? Content
    {
        get => m_content;
        set => m_content = value;
    }

    public string? HostServerUrl
    {
        get => m_hostServerUrl;
        set => m_hostServerUrl = value;
    }

    /// <summary>The text last given to <see cref="SetOriginalData"/>.</summary>
    public string? OriginalData => m_originalData;

    /// <summary>The record last given to <see cref="SetGlobalConfig"/>.</summary>
    public ResponseGlobalInfo? GlobalInfo => m_responseGlobalInfo;

    public void SetOriginalData(string? data) => m_originalData = data;

    /// <summary>Keeps the record. Nothing is copied from it into the other properties.</summary>
    public void SetGlobalConfig(ResponseGlobalInfo? globalInfo) => m_responseGlobalInfo = globalInfo;

    protected override void OnCreate()
    {
        IsAutoRegister = false;
        base.OnCreate();
    }
}
