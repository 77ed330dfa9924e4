using System.Diagnostics.CodeAnalysis;

// Effect components and tween recipes are authored: the content files and scene builders set their public
// fields by name, as for the other authored settings.
[assembly: SuppressMessage("Design", "CA1051:Do not declare visible instance fields",
    Justification = "Authored component fields.", Scope = "namespaceanddescendants",
    Target = "~N:Zentrib.WembriTools.Runtime.Effects")]
[assembly: SuppressMessage("Design", "CA1051:Do not declare visible instance fields",
    Justification = "Authored component fields.", Scope = "namespaceanddescendants",
    Target = "~N:Zentrib.Common")]
[assembly: SuppressMessage("Design", "CA1051:Do not declare visible instance fields",
    Justification = "Authored component fields.", Scope = "namespaceanddescendants",
    Target = "~N:Zentrib.WembriTools.Runtime.PostProcessing")]
