using System.Diagnostics.CodeAnalysis;

// Authored settings, provider slots and saved counters keep their public fields: the content files and
// save files name those members, and the JSON contract writes public fields in declaration order.
[assembly: SuppressMessage("Design", "CA1051:Do not declare visible instance fields",
    Justification = "Content and save contracts are public fields.", Scope = "namespaceanddescendants",
    Target = "~N:Quorlin.Mirabon")]
