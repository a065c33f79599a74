/*
 * Goes through the offered languages and looks up each key from TextsUtils.getAllTextKeys,
 * gathering the gaps so that one failure lists them all.
 */
using Deepcrust.Game.Tests.Support;

namespace Deepcrust.Game.Tests.State;

public sealed class TextKeysInLanguageTablesTests : IDisposable
{
    private readonly StateTestScope scope = new();

    public void Dispose()
    {
        scope.Dispose();
    }

    [Fact]
    public void Every_key_the_game_builds_from_ids_has_a_text_in_every_shipped_language()
    {
        var missing = new List<string>();
        foreach (var language in TAVLocalization.OFFERED_LANGUAGES)
        {
            // Must come before loadLocalization, which loads the texts of the language chosen
            // here.
            TAVLocalization.languageChoice = new TestLanguageChoice(() => language);
            TAVLocalization.loadLocalization();
            foreach (var key in TextsUtils.getAllTextKeys())
                if (string.IsNullOrEmpty(TAVLoc.Get(key))) missing.Add(language + ": " + key);
        }
        Assert.Empty(missing);
    }
}
