/*
 * Checks the word error count behind the voice check: case, punctuation and hyphens cost nothing,
 * while each changed, dropped or added word costs one.
 */
using Dromble.Tools.Bake.Voice;
using Xunit;

namespace Dromble.Tests.Tools.Bake;

public class WordCheckTests
{
    /// <summary>
    /// "What kind of prize?" heard as "what prize" drops "kind" and "of", hence 2.
    /// </summary>
    [Theory]
    [InlineData("Me too! Me too!", "me too me too", 0)]
    [InlineData("Look! Daddy is here!", "look at daddy is here", 1)]
    [InlineData("Rub the ticket", "around the ticket", 1)]
    [InlineData("What kind of prize?", "what prize", 2)]
    [InlineData("Well-done", "well done", 0)]
    public void Errors_are_words_changed_dropped_or_added(string said, string heard, int errors) =>
        Assert.Equal(errors, WordCheck.Distance(WordCheck.Words(said), WordCheck.Words(heard)));
}
