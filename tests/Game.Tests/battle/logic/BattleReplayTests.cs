/*
 * Runs seeded battles and compares a short hash of all they reported with a stored fingerprint.
 * Floors go through SimRunner with a hero of a given job; crowds are built and stepped through
 * SimBench. Both pass Digest.Add as the message sink, so messages are hashed in the order they
 * arrive, and then add lines on the final state before taking the hash. The result depends on the
 * seed, on the order of messages and on how Digest writes values, so changing that writing changes
 * the fingerprints as well.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Security.Cryptography;
using System.Text;
using arpg2;
using BattleSim;
using Game.Tests.core;

namespace Game.Tests.battle.logic;

/// <summary>
/// Whole battles on the shipped tables against fingerprints of everything the view was told (every message
/// with every field, in order) and of the outcome, so that a change meant only to make the battle faster
/// cannot change a single number of it. A change that is meant to change battles (a rule or a table) changes
/// the fingerprints too: the failing rows show the new ones, to be put here.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class BattleReplayTests
{
    // job, floor, seed, fingerprint
    public static TheoryData<string, int, int, string> Floors => new()
    {
        { "Warrior", 1, 1, "567E921D4A8A141F" },
        { "Warrior", 2, 7, "27D3A3E421C016D6" },
        { "Hunter", 1, 2, "24D1A21412F3E49F" },
        { "Hunter", 3, 3, "7EEF018207334E1D" },
        { "Mage", 1, 4, "EB249BC939C2952A" },
        { "Mage", 2, 5, "87F8CB229988FA69" },
        { "Warrior", 10, 6, "2E86A5734CBFE4BB" },
    };

    // monsters, seed, fingerprint
    public static TheoryData<int, int, string> Crowds => new()
    {
        { 200, 1, "63DE8B9C71963833" },
        { 50, 2, "A47AE0263431147F" },
    };

    [Theory]
    [MemberData(nameof(Floors))]
    public void A_floor_fought_with_a_seed_gives_the_same_battle(string job, int floor, int seed, string fingerprint) =>
        Assert.Equal(fingerprint, FloorFingerprint(job, floor, seed));

    /// <summary>The benchmark's crowd, all immortal, with the monsters' AI at work on each other's heels.</summary>
    [Theory]
    [MemberData(nameof(Crowds))]
    public void A_crowd_stepped_with_a_seed_gives_the_same_battle(int monsters, int seed, string fingerprint) =>
        Assert.Equal(fingerprint, CrowdFingerprint(monsters, seed));

    private static string FloorFingerprint(string job, int floor, int seed) => SimTables.Run(() =>
    {
        var digest = new Digest();
        var result = SimRunner.Run(new SimOptions { Job = job, Level = 1, Dungeon = "20", Floor = floor, Seed = seed }, digest.Add, out var error);
        // A run that could not be made returns null, and its error text becomes the failure
        // message.
        Assert.True(result is not null, error);
        digest.Line(result.ToString());
        return digest.Finish();
    });

    private static string CrowdFingerprint(int monsters, int seed) => SimTables.Run(() =>
    {
        Assert.NotNull(HeroBuilder.Build(new SimOptions { Job = "Mage", Level = 30 }, out var error));
        // Seeded after the hero is built, so that whatever the build draws cannot shift the
        // numbers the battle gets.
        Engine.GameRandom.InitState(seed);
        // A process-wide switch, put back in the finally so that a failing battle does not leave
        // it on for other tests.
        var aiWas = SConfig.OpenPlayerAI;
        SConfig.OpenPlayerAI = true;
        try
        {
            CssTimeCenter.Reset();
            CssTimeCenter.speed = 1f;
            var digest = new Digest();
            var bat = SimBench.Scenario(monsters);
            SimBench.Step(bat, 8f, digest.Add);
            digest.Line(bat.round.ToString(CultureInfo.InvariantCulture));
            foreach (var unit in bat.units)
            {
                // The end state is hashed too, so a drift in position or life shows even if no
                // message carried it.
                digest.Line(unit.rid + " " + Num(unit.position.pos.X) + " " + Num(unit.position.pos.Y) + " " + Num(SLAttr.GetFloat(unit, "生命")));
            }
            return digest.Finish();
        }
        finally
        {
            SConfig.OpenPlayerAI = aiWas;
        }
    });

    /// <summary>
    /// The round-trip format gives different floats different text, so even a change in the last
    /// bit reaches the hash; the invariant culture keeps the text the same on machines with other
    /// decimal signs.
    /// </summary>
    private static string Num(float v) => v.ToString("R", CultureInfo.InvariantCulture);

    /// <summary>A hash over text lines: each message as its type and its public fields, nested objects two levels deep.</summary>
    private sealed class Digest
    {
        private readonly IncrementalHash hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        private readonly StringBuilder line = new();

        public void Add(MsgObject msg)
        {
            line.Clear();
            Write(msg, 0);
            Line(line.ToString());
        }

        /// <summary>
        /// The line break marks where a text ends: "ab" then "c" hashes differently from "a" then
        /// "bc".
        /// </summary>
        public void Line(string text) => hash.AppendData(Encoding.UTF8.GetBytes(text + "\n"));

        /// <summary>
        /// Keeps 16 hex digits, the first 8 of the 32 bytes. Taking the hash also resets it, so a
        /// second call would cover only what was added since.
        /// </summary>
        public string Finish() => Convert.ToHexString(hash.GetHashAndReset())[..16];

        private void Write(object? value, int depth)
        {
            // The order of cases matters: a string is also a sequence of characters and a float is
            // also formattable, so both must be caught before the broader cases.
            switch (value)
            {
                case null:
                    line.Append("null");
                    break;
                case float f:
                    line.Append(Num(f));
                    break;
                case string s:
                    line.Append('"').Append(s).Append('"');
                    break;
                // Enums are written by member name, so renaming a member changes the fingerprint
                // while renumbering it does not. A bool is not IFormattable and falls to its own
                // case.
                case IFormattable f when value.GetType().IsPrimitive || value.GetType().IsEnum || value is System.Numerics.Vector3:
                    line.Append(value is System.Numerics.Vector3 v ? Num(v.X) + "," + Num(v.Y) + "," + Num(v.Z) : f.ToString(null, CultureInfo.InvariantCulture));
                    break;
                case bool b:
                    line.Append(b ? '1' : '0');
                    break;
                // A message is depth 0, its fields depth 1 and the items of a list field depth 2.
                // A collection met at depth 2 is written as its type name only.
                case IEnumerable items when depth < 2:
                    line.Append('[');
                    foreach (var item in items)
                    {
                        Write(item, depth + 1);
                        line.Append(';');
                    }
                    line.Append(']');
                    break;
                default:
                    var type = value.GetType();
                    line.Append(type.Name);
                    // Stopping here also ends the walk when objects refer back to each other.
                    if (depth >= 2)
                    {
                        break;
                    }
                    // A pair exposes Key and Value as properties and has no public fields, so the
                    // field walk below would find nothing in it.
                    if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(KeyValuePair<,>))
                    {
                        line.Append('(');
                        Write(type.GetProperty("Key")!.GetValue(value), depth + 1);
                        line.Append('=');
                        Write(type.GetProperty("Value")!.GetValue(value), depth + 1);
                        line.Append(')');
                        break;
                    }
                    line.Append('{');
                    // Reflection promises no field order, so the fields are sorted by name: moving
                    // a declaration leaves the fingerprint alone, renaming or adding a public
                    // field changes it. Properties are not read.
                    foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance).OrderBy(f => f.Name, StringComparer.Ordinal))
                    {
                        line.Append(field.Name).Append('=');
                        Write(field.GetValue(value), depth + 1);
                        line.Append(' ');
                    }
                    line.Append('}');
                    break;
            }
        }
    }
}
