namespace Deepcrust.Game.Tests.Support;

/// <summary>A language name a test chooses, and what a change of it does (nothing unless the test says).</summary>
public sealed class TestLanguageChoice : ILanguageChoice
{
    private readonly Func<string?> saved;
    private readonly Action<string> update;

    public TestLanguageChoice(Func<string?>? saved = null, Action<string>? update = null)
    {
        this.saved = saved ?? (() => TAVLocalization.ENGLISH);
        this.update = update ?? (_ => { });
    }

    public string? savedLanguage() => saved();
    public void updateLanguage(string name) => update(name);
}
