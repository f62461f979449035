using SaveReliability;

// Fault runs for the save: a writer to kill mid-save, a check of what it left, fuzzed save files, and
// the frame-thread cost of one save. Driven by tools/save-reliability.sh.
return args.Length > 0 ? args[0] switch
{
    "write" => SaveRuns.WriteForever(args[1]),
    "check" => SaveRuns.Check(args[1]),
    "fuzz" => SaveRuns.Fuzz(int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture)),
    "damaged" => SaveRuns.Damaged(int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture)),
    "cost" => SaveRuns.Cost(int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture)),
    _ => SaveRuns.Usage(),
} : SaveRuns.Usage();
