/*
 * Evaluate splits the text into a queue of tokens and works the value out while reading it,
 * without building a tree. Sum calls Product and Product calls Operand, so * / % bind tighter than
 * + and -, and Operand calls Sum again for a bracket. Each method takes its own tokens off the
 * shared queue, and whatever is left at the end is an error.
 */
using System.Text.RegularExpressions;

namespace Morvane.Content;

/// <summary>Works out the sums in a sheet's marks: numbers, columns, brackets and + - * / %. Division drops the remainder.</summary>
internal sealed partial class Arithmetic
{
    private readonly string mText;
    private readonly Func<string, string> mCell;
    private readonly Queue<string> mTokens;

    private Arithmetic(string text, Func<string, string> cell)
    {
        mText = text;
        mCell = cell;
        mTokens = new(Token().Matches(text).Select(token => token.Value));
    }

    public static decimal Evaluate(string text, Func<string, string> cell)
    {
        var sum = new Arithmetic(text, cell);
        var value = sum.Sum();
        return sum.mTokens.Count == 0 ? value : throw sum.Fault($"has a stray {sum.mTokens.Peek()}");
    }

    private decimal Sum()
    {
        var value = Product();
        while (Take("+", "-") is { } sign)
            value += sign == "+" ? Product() : -Product();
        return value;
    }

    private decimal Product()
    {
        var value = Operand();
        while (Take("*", "/", "%") is { } sign)
        {
            // Signs of equal rank apply from left to right: 7 / 2 * 3 gives 3 * 3 = 9. The "*" arm
            // stands before the zero check, so only / and % refuse a zero.
            value = (sign, Operand()) switch
            {
                ("*", var factor) => value * factor,
                (_, 0) => throw Fault("divides by zero"),
                ("/", var divisor) => decimal.Truncate(value / divisor),
                (_, var divisor) => value % divisor,
            };
        }

        return value;
    }

    private decimal Operand()
    {
        if (!mTokens.TryDequeue(out var token))
            throw Fault("ends too soon");
        if (token == "-")
            return -Operand();
        if (token == "(")
            return Sum() is var inner && Take(")") is not null ? inner : throw Fault("lacks a closing bracket");

        // A token that begins with a letter is looked up through mCell, and its text must then be
        // a plain number, not another sum.
        var text = char.IsLetter(token[0]) ? mCell(token) : token;
        return decimal.TryParse(text, out var number) ? number : throw Fault($"needs a number where it has \"{text}\"");
    }

    /// <summary>
    /// Removes the next token only if it is one of those wanted; otherwise it stays for the caller
    /// further up.
    /// </summary>
    private string? Take(params ReadOnlySpan<string> wanted) =>
        mTokens.TryPeek(out var token) && wanted.Contains(token) ? mTokens.Dequeue() : null;

    private FormatException Fault(string what) => new($"{{{mText}}} {what}.");

    [GeneratedRegex(@"[\w.]+|\S")]
    private static partial Regex Token();
}
