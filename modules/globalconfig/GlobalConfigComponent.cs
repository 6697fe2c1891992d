using Norvane.Engine;
using Norvane.Runtime;

namespace Norvane.GlobalConfig.Runtime;

/// <summary>Stores what the game's web service says about the running build. It fronts no module.</summary>
[OnePerSceneObject]
public sealed class GlobalConfigComponent : TolvernComponent
{
    private string? m_aotCodeList = "";

    public string? CheckAppVersionUrl { get; set; } = "";

    public string? CheckResourceVersionUrl { get; set; } = "";

    /// <summary>A JSON list of texts, which is parsed into <see cref="AOTCodeLists"/> when it is written.</summary>
    /// <remarks>
    /// A text that is no such list is stored all the same, but it is logged as fatal and the parsed list stays as it
    /// was. Parsing needs the JSON helper, so create the base component first.
    /// </remarks>
    public string? AOTCodeList
    {
        get => m_aotCodeList;
        set
        {
            m_aotCodeList = value;
            try
            {
                AOTCodeLists = Utility.Json.ToObject<List<string>>(value!)
                    ?? throw new TolvernException(Utility.Text.Format("AOT code list '{0}' is not a list.", value));
            }
            catch (Exception exception)
            {
                Log.Fatal(exception);
            }
        }
    }

    /// <summary>The last <see cref="AOTCodeList"/> that could be parsed.</summary>
    public List<string> AOTCodeLists { get; private set; } = [];

    public string? Content { get; set; } = "";

    public string? HostServerUrl { get; set; } = "";

    /// <summary>The text last given to <see cref="SetOriginalData"/>.</summary>
    public string? OriginalData { get; private set; } = "";

    /// <summary>The record last given to <see cref="SetGlobalConfig"/>.</summary>
    public ResponseGlobalInfo? GlobalInfo { get; private set; }

    public void SetOriginalData(string? data) => OriginalData = data;

    /// <summary>Keeps the record. Nothing is copied from it into the other properties.</summary>
    public void SetGlobalConfig(ResponseGlobalInfo? globalInfo) => GlobalInfo = globalInfo;

    protected override void OnCreate()
    {
        IsAutoRegister = false;
        base.OnCreate();
    }
}
