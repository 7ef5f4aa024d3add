/*
 * Checks how PlayerNameRule.Cut shortens a name to a limit of 18 units and what cost it reports
 * for the part it keeps.
 */
using Aerodrome.UI;

namespace Aerodrome.Tests.UI;

public sealed class PlayerNameRuleTests
{
    /// <summary>
    /// "Adam" plus five Chinese characters would cost 4 + 15 = 19, so the last one goes and 16
    /// remain. An emoji costs 3 as a whole and is never split: after 17 letters it is dropped
    /// entirely.
    /// </summary>
    [Theory]
    [InlineData("", "", 0)]
    [InlineData("Ada", "Ada", 3)]
    [InlineData("abcdefghijklmnopqr", "abcdefghijklmnopqr", 18)]
    [InlineData("abcdefghijklmnopqrs", "abcdefghijklmnopqr", 18)]
    [InlineData("飞行员飞行员", "飞行员飞行员", 18)]
    [InlineData("飞行员飞行员长", "飞行员飞行员", 18)]
    [InlineData("Ada飞行员飞行", "Ada飞行员飞行", 18)]
    [InlineData("Adam飞行员飞行", "Adam飞行员飞", 16)]
    [InlineData("Pilot😀", "Pilot😀", 8)]
    [InlineData("abcdefghijklmnopq😀", "abcdefghijklmnopq", 17)]
    [InlineData("é", "é", 3)]
    public void A_name_costs_1_unit_per_ascii_character_and_3_per_other_and_stops_before_18_are_passed(
        string typed, string kept, int units)
    {
        string name = PlayerNameRule.Cut(typed, 18, out int cost);

        Assert.Equal(kept, name);
        Assert.Equal(units, cost);
    }
}
