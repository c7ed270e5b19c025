// The victim of the durability test: it writes two leaves at a time and prints each acknowledged number until it is killed.
using SeaFishing.Platform;
using SeaFishing.Platform.CloudDb;
using SeaFishing.Platform.CloudDb.Embedded;

using var database = new EmbeddedDatabase(args[0]);
for (int number = 1; number < 1_000_000; number++)
{
    var both = new Dictionary<string, object?> { ["gold"] = number, ["bait/45"] = number };
    if (Outcome.WaitFor<Outcome>(done => database.Operator.Root().Update(both, done)).Succeeded)
        Console.WriteLine(number);
}
