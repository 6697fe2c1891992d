using Norvane.Entry.Runtime;
using Norvane.Event.Runtime;
using Norvane.GlobalConfig.Runtime;
using Norvane.Mono.Runtime;
using Norvane.ObjectPool;
using Norvane.Runtime;

// A game knows what its launch scene holds, so the accessors do not make every caller prove it to the compiler.
#nullable disable

/// <summary>The game's way to the framework's components. Main thread only.</summary>
/// <remarks>
/// An accessor remembers its component while that is alive and otherwise asks <see cref="GameEntry"/>. It gives null
/// for a component that the launch scene has not created.
/// </remarks>
public static class GameApp
{
    private static AssetComponent _asset;
    private static ConfigComponent _config;
    private static BaseComponent _base;
    private static EntityComponent _entity;
    private static EventComponent _event;
    private static UIComponent _ui;
    private static UIPackageComponent _uiPackage;
    private static FsmComponent _fsm;
    private static GlobalConfigComponent _globalConfig;
    private static LocalizationComponent _localization;
    private static MonoComponent _mono;
    private static NetworkComponent _network;
    private static ObjectPoolComponent _objectPool;
    private static ProcedureComponent _procedure;
    private static SceneComponent _scene;
    private static SettingComponent _setting;
    private static SoundComponent _sound;
    private static WebComponent _web;

    public static AssetComponent Asset => Resolve(ref _asset);

    public static ConfigComponent Config => Resolve(ref _config);

    public static BaseComponent Base => Resolve(ref _base);

    public static EntityComponent Entity => Resolve(ref _entity);

    public static EventComponent Event => Resolve(ref _event);

    public static UIComponent UI => Resolve(ref _ui);

    public static UIPackageComponent UIPackage => Resolve(ref _uiPackage);

    public static FsmComponent Fsm => Resolve(ref _fsm);

    public static GlobalConfigComponent GlobalConfig => Resolve(ref _globalConfig);

    public static LocalizationComponent Localization => Resolve(ref _localization);

    public static MonoComponent Mono => Resolve(ref _mono);

    public static NetworkComponent Network => Resolve(ref _network);

    public static ObjectPoolComponent ObjectPool => Resolve(ref _objectPool);

    public static ProcedureComponent Procedure => Resolve(ref _procedure);

    public static SceneComponent Scene => Resolve(ref _scene);

    public static SettingComponent Setting => Resolve(ref _setting);

    public static SoundComponent Sound => Resolve(ref _sound);

    public static WebComponent Web => Resolve(ref _web);

    private static T Resolve<T>(ref T cached)
        where T : TolvernComponent => cached is { IsAlive: true } ? cached : cached = GameEntry.GetComponent<T>();
}
