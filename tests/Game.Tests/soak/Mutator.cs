/*
 * Turns sample text into slightly broken text for the fuzz tests, drawing each choice from one
 * EngineRandom made from the seed. Mutate applies a few Steps to a StringBuilder, each working on
 * the result of the one before. Next, Chance and Pick draw from the same sequence, so adding or
 * reordering calls in a test changes the inputs that follow.
 */
using System.Text;

namespace Velto.Game.Tests.soak;

/// <summary>
/// Seeded text mutations for fuzzing: characters the grammars care about, characters they should
/// not choke on, cuts, repeats and splices of other samples.
/// </summary>
internal sealed class Mutator
{
    private static readonly string[] Pieces =
    [
        ":", "::", " ", "  ", "+", "-", "+-", "0", "7", "-1", "2147483647", "2147483648", "-2147483649", "99999999999",
        "\t", "\u00A0", "\u0000", "\u200B", "é", "李", "\uD800", "\uDC00", "\"", "\"\"", ",", "\n", "\r\n", "_", "{", "}", "[", "]",
        "null", "true", "Coin", "coin", "Heart", "Education", "Age", "Dead", "Couple", "Gender", "Empty", "SequenceQuestion",
        "SingleQuestion", "Aging", "DeadlyQuestion", "WithChild", "Old", "Baby",
    ];

    private readonly EngineRandom random;

    public Mutator(int seed) => random = new EngineRandom(seed);

    public int Next(int max) => random.Range(0, max);

    public bool Chance(float p) => random.value < p;

    public T Pick<T>(IReadOnlyList<T> items) => items[random.Range(0, items.Count)];

    /// <summary>One to <paramref name="maxSteps"/> mutations of the text, spliced with the other samples now and then.</summary>
    public string Mutate(string text, IReadOnlyList<string> others, int maxSteps = 3)
    {
        var sb = new StringBuilder(text);
        // With maxSteps 3 this gives 1 to 3 steps; Step may still change nothing, for instance
        // when the position is at the end.
        int steps = 1 + random.Range(0, maxSteps);
        for (int s = 0; s < steps; s++) Step(sb, others);
        return sb.ToString();
    }

    private void Step(StringBuilder sb, IReadOnlyList<string> others)
    {
        // The position may equal the length, which suits inserting at the end; the cases that
        // touch a character check or clamp it first.
        int at = random.Range(0, sb.Length + 1);
        switch (random.Range(0, 8))
        {
            case 0: sb.Insert(at, Pick(Pieces)); break;
            case 1:
                if (sb.Length == 0) break;
                int start = Math.Min(at, sb.Length - 1);
                sb.Remove(start, 1 + random.Range(0, sb.Length - start));
                break;
            case 2: if (at < sb.Length) sb[at] = FlipCase(sb[at]); break;
            // Cuts everything from the position on, so position 0 leaves an empty text.
            case 3: sb.Length = at; break;
            case 4: sb.Insert(at, Pick(others)); break;
            case 5:
                int from = random.Range(0, sb.Length + 1);
                // Repeats up to 16 characters: with length 10 and from 8, at most 2 remain to be
                // copied.
                int length = random.Range(0, Math.Min(16, sb.Length - from) + 1);
                sb.Insert(at, sb.ToString(from, length));
                break;
            case 6: if (at < sb.Length) sb[at] = (char)random.Range(0, 0x3000); break;
            default: sb.Clear().Append(Pick(Pieces)); break;
        }
    }

    private static char FlipCase(char c) => char.IsUpper(c) ? char.ToLowerInvariant(c) : char.ToUpperInvariant(c);
}
