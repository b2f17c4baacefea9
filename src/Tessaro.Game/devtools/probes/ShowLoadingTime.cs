using System.Globalization;
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// The loading-time probe: at every scene change, and once when the boot logo has been seen, it shows and logs
/// how long the program has been running and how long the current scene has been loaded.
/// </summary>
public class ShowLoadingTime : Behaviour
{
    public static ShowLoadingTime? current;

    public Text? _text;
    public Text? _text1;
    public Text? _text2;
    public Text? _text3;

    protected override void Awake()
    {
        if (!Singleton.ClaimLasting(ref current, this)) return;
    }

    protected override void OnEnable() => SceneManager.activeSceneChanged += SceneChanged;

    protected override void OnDisable() => SceneManager.activeSceneChanged -= SceneChanged;

    protected override void Start() => StartCoroutine(AfterLogo());

    private IEnumerator<object?> AfterLogo()
    {
        while (!CheckObjectVisible.visible) yield return null;
        Show1();
    }

    private void SceneChanged(Scene from, Scene to) => Show();

    /// <summary>The times at a scene change.</summary>
    public void Show() => ShowTimes(_text, _text1, "");

    /// <summary>The times once the boot logo has been seen.</summary>
    public void Show1() => ShowTimes(_text2, _text3, " after start anim");

    private static void ShowTimes(Text? realText, Text? sceneText, string moment)
    {
        string real = Number(Time.realtimeSinceStartup), scene = Number(Time.timeSinceLevelLoad);
        SetText(realText, real);
        SetText(sceneText, scene);
        Log.Info("ShowLoadingTime::realtimeSinceStartup" + moment + "  " + real);
        Log.Info("ShowLoadingTime::timeSinceLevelLoad" + moment + "  " + scene);
    }

    /// <summary>Any object's stamp: the time since the program started, in place of the scene time until the next change.</summary>
    public void SetFromTrigger() => SetText(_text1, Number(Time.realtimeSinceStartup));

    private static string Number(float value) => value.ToString(CultureInfo.CurrentCulture);

    private static void SetText(Text? text, string value)
    {
        if (text != null) text.text = value;
    }

    protected override void OnDestroy() => Singleton.Release(ref current, this);

    internal static void ResetStatics() => current = null;
}

/// <summary>Lets any object's event or animation stamp the time into the loading-time probe, when there is one.</summary>
public class LoadingTrigger : Behaviour
{
    public void Set()
    {
        if (ShowLoadingTime.current != null) ShowLoadingTime.current.SetFromTrigger();
    }
}
