/*
 * Turns the operator's command lines into calls on the back-end's operator desk. AddTo hangs the
 * subcommands on the root; a builder method for each declares its arguments and options and hands
 * Acting a handler. When the command runs, Acting has the store options supply the back-end, runs
 * the handler on its desk, and prints the text that comes back. Values are checked while the line
 * is parsed, so a bad reward or count is reported and the handler does not run.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Text;

namespace Morvane.Server;

/// <summary>The operator's subcommands. They write to the database itself, so they work whether a server is running or not.</summary>
internal sealed class OperatorCommands(StoreOptions store)
{
    /// <summary>
    /// Bounds --days for posts and coupons alike. It also keeps TimeSpan.FromDays in range, which
    /// would overflow on a count near int.MaxValue.
    /// </summary>
    private const int MaxDays = 3650;

    public void AddTo(RootCommand root)
    {
        // A new subcommand must be listed here as well, or the parser does not know it.
        foreach (var command in new[] { Post(), Coupon(), Notice(), Version(), Maintenance(), Account() })
            root.Add(command);
    }

    private Command Post()
    {
        var title = new Argument<string>("title");
        var gift = GiftArgument();
        var text = new Option<string>("--text") { Description = "The post's text." };
        var to = new Option<string>("--to") { Description = "Mail one player instead of everybody.", HelpName = "NICKNAME" };
        var author = new Option<string>("--author") { Description = "Who signs it." };
        var days = Count("--days", $"How long it waits to be received; {PostDraft.DefaultDays} unless given.", MaxDays);
        return Acting(new Command("post", "Send a mail post with a reward.") { title, gift, text, to, author, days }, (desk, given) =>
        {
            // The desk takes a list of gifts, and the command line gives it one. Without --days
            // the count is null, and the default applies here rather than in the option.
            var post = new PostDraft(given.GetRequiredValue(title), given.GetValue(text) ?? "", [given.GetRequiredValue(gift)])
            {
                Author = given.GetValue(author),
                Life = TimeSpan.FromDays(given.GetValue(days) ?? PostDraft.DefaultDays),
            };
            desk.SendPost(post, given.GetValue(to));
            return $"Sent to {given.GetValue(to) ?? "everybody"}";
        });
    }

    private Command Coupon()
    {
        var code = new Argument<string>("code");
        var gift = GiftArgument();
        var uses = Count("--uses", "How many players can redeem it; any number unless given.", int.MaxValue);
        var days = Count("--days", "How long it is valid; for ever unless given.", MaxDays);
        return Acting(new Command("coupon", "Create a coupon, good once for each player.") { code, gift, uses, days }, (desk, given) =>
        {
            // Without --days this stays null, for a coupon with no end, where a post would fall
            // back on its default.
            TimeSpan? life = given.GetValue(days) is { } count ? TimeSpan.FromDays(count) : null;
            desk.CreateCoupon(given.GetRequiredValue(code), given.GetRequiredValue(gift), given.GetValue(uses), life);
            return "Coupon created";
        });
    }

    private Command Notice()
    {
        var title = new Argument<string>("title");
        var text = new Option<string>("--text") { Description = "The notice's text." };
        return Acting(new Command("notice", "Post a notice; the newest one heads the chat.") { title, text }, (desk, given) =>
        {
            desk.PostNotice(given.GetRequiredValue(title), given.GetValue(text) ?? "");
            return "Notice posted";
        });
    }

    private Command Version()
    {
        var version = new Argument<string>("number") { Description = "Such as 7.1." };
        return Acting(new Command("version", "Set the latest version; older games are asked to update.") { version }, (desk, given) =>
        {
            desk.SetLatestVersion(given.GetRequiredValue(version));
            return "Latest version set";
        });
    }

    private Command Maintenance()
    {
        var state = new Argument<string>("state").AcceptOnlyFromAmong("on", "off");
        return Acting(new Command("maintenance", "Switch maintenance; while it is on, nobody can play.") { state }, (desk, given) =>
        {
            // The parser has refused words other than on and off, so false here means off.
            desk.SetMaintenance(given.GetValue(state) == "on");
            return $"Maintenance is {given.GetValue(state)}";
        });
    }

    private Command Account()
    {
        var name = new Argument<string>("name");
        return Acting(new Command("account", "Set up the debug login, with a password from standard input.") { name }, (desk, given) =>
        {
            // Console.ReadKey throws when input is redirected, so a piped password is read as one
            // line instead, without a prompt.
            desk.SetPassword(given.GetRequiredValue(name), Console.IsInputRedirected ? Console.ReadLine() ?? "" : AskForPassword());
            return "Password set";
        });
    }

    private Command Acting(Command command, Func<OperatorDesk, ParseResult, string> act)
    {
        // The handler runs while the line is being built, so if it throws, no success is printed.
        // "Coupon created" comes out as "Coupon created (place)."
        command.SetAction(given => store.Use(given, (backend, place) => Console.WriteLine($"{act(backend.Operator, given)} ({place}).")));
        return command;
    }

    /// <summary>Reads a line from the terminal without showing it.</summary>
    private static string AskForPassword()
    {
        // The prompt goes to standard error, which leaves standard output to the result line.
        Console.Error.Write("Password: ");
        var typed = new StringBuilder();
        while (Console.ReadKey(intercept: true) is { Key: not ConsoleKey.Enter } key)
        {
            // Backspace on an empty line must stop at zero, as a negative length throws. Other
            // control keys, such as Escape, add nothing.
            if (key.Key == ConsoleKey.Backspace)
                typed.Length = Math.Max(0, typed.Length - 1);
            else if (!char.IsControl(key.KeyChar))
                typed.Append(key.KeyChar);
        }

        // The Enter that ended the loop was not echoed, so the line is ended here.
        Console.Error.WriteLine();
        return typed.ToString();
    }

    private static Argument<Gift> GiftArgument() =>
        new("reward") { Description = "NAME=AMOUNT, such as Reward_0=500 for 500 crystals.", CustomParser = ParseGift };

    private static Gift? ParseGift(ArgumentResult given)
    {
        // Reward_0=500 splits into the name Reward_0 and the amount 500. Text with no equals sign,
        // or with two, does not match, nor does an amount too large for an int.
        if (given.Tokens[0].Value.Split('=') is [var name, var digits] && int.TryParse(digits, out var amount))
            return new Gift(name, amount);

        given.AddError("Write a reward as NAME=AMOUNT, such as Reward_0=500.");
        return null;
    }

    /// <summary>
    /// The value is nullable so that handlers can tell an option left out, which is null, from a
    /// number given.
    /// </summary>
    private static Option<int?> Count(string name, string description, int max) => new(name)
    {
        Description = description,
        HelpName = "N",
        CustomParser = given =>
        {
            // With a max of 3650, both 0 and 3651 are refused, as is text that is no int.
            if (!int.TryParse(given.Tokens[0].Value, out var count) || count < 1 || count > max)
                given.AddError($"{name} takes a whole number from 1 to {max}.");
            return count;
        },
    };
}
