/*
 * Checks that IlScan.StringArguments finds, in compiled method bodies, the string constants that
 * can reach a chosen parameter. The methods of Asker are not run; each is a shape of call for the
 * scan to read.
 */
using System.Reflection;
using LaunchStomp.Engine;

namespace LaunchStomp.Framework.Tests;

public sealed class IlScanTests
{
    static class Asker
    {
        public static void Look(string name, int count) { }
        public static void Plain() => Look("plain", 1);
        public static void Either(bool b) => Look(b ? "left" : "right", 2);
        public static void Computed(int i) => Look("n" + i, 3);
        /// <summary>
        /// The literal goes to Path.Combine and Look gets the result, so "a" must not be reported.
        /// </summary>
        public static void Nested(string s) => Look(Path.Combine("a", s), 4);
        public static void AfterOtherCalls() => Look(string.Concat("x", "y").Length > 0 ? "afterCall" : "other", Math.Max(1, 2));
    }

    [Fact]
    public void The_constants_that_reach_a_name_parameter_are_found_on_every_branch_and_computed_names_are_not()
    {
        MethodInfo look = typeof(Asker).GetMethod(nameof(Asker.Look))!;
        var found = new List<(string value, string where)>();
        // Zero is the position of name among Look's parameters.
        IlScan.StringArguments(typeof(IlScanTests).Assembly, new Dictionary<(Module, int), int> { [IlScan.Key(look)] = 0 },
            (_, value, where) => found.Add((value, where.Name)));
        // Sorting makes the comparison independent of the order of the scan.
        found.Sort();
        Assert.Equal(new[]
        {
            ("afterCall", nameof(Asker.AfterOtherCalls)), ("left", nameof(Asker.Either)), ("other", nameof(Asker.AfterOtherCalls)),
            ("plain", nameof(Asker.Plain)), ("right", nameof(Asker.Either)),
        }, found);
    }
}
