using Tessaro.Engine;
using Tessaro.Game;

namespace Tessaro.Tests.Game.Text;

/// <summary>A fresh engine on the repository's resources, with the language statics reset before and after.</summary>
public abstract class LanguageFixture : GameTestBase
{
    private const string TemplatePath = "tests/Language";
    private readonly SystemLanguage systemLanguage = Application.systemLanguage;

    protected LanguageFixture()
    {
        NewHost(new EngineOptions { ResourcesRoot = RepoResources.Path });
    }

    /// <summary>Creates the service for a system language; <paramref name="edit"/> sets its editor values before it wakes.</summary>
    protected static LanguageManager Create(SystemLanguage system, Action<LanguageManager>? edit = null)
    {
        Application.systemLanguage = system;
        Templates.Register(TemplatePath, go =>
        {
            var m = go.AddComponent<LanguageManager>();
            edit?.Invoke(m);
        });
        var prototype = Resources.Load<GameObject>(TemplatePath)!;
        return EngineObject.Instantiate(prototype).GetComponent<LanguageManager>()!;
    }

    public override void Dispose()
    {
        Templates.Unregister(TemplatePath);
        Application.systemLanguage = systemLanguage;
        base.Dispose();
    }
}
