using System.Diagnostics.CodeAnalysis;

// Reward kinds are authored content and part of the level save: their members are public fields.
[assembly: SuppressMessage("Design", "CA1051:Do not declare visible instance fields",
    Justification = "Content and save contracts are public fields.", Scope = "namespaceanddescendants",
    Target = "~N:Zentrib.Pelto.Runtime")]
