using System.Diagnostics.CodeAnalysis;

// The one place where names break the naming rules of .editorconfig: members whose names the game's design
// fixes in camelCase (record parameters and the events and settings views are wired by).

[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Names fixed by the design.", Scope = "type", Target = "~T:Quorlin.Gyrmax.RarityTypeToView")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Names fixed by the design.", Scope = "type", Target = "~T:Quorlin.Gyrmax.StarTierToStarBar")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Names fixed by the design.", Scope = "type", Target = "~T:Quorlin.Gyrmax.WeaponHitEvent")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Names fixed by the design.", Scope = "type", Target = "~T:Zentrib.Orvo.Runtime.ActionOnFlag`1")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Names fixed by the design.", Scope = "type", Target = "~T:Zentrib.Orvo.Runtime.ActionOnPrimaryScreen")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Names fixed by the design.", Scope = "type", Target = "~T:Zentrib.Orvo.Runtime.CurtainFallTransition")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Names fixed by the design.", Scope = "type", Target = "~T:Zentrib.Orvo.Runtime.FooterElement")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Names fixed by the design.", Scope = "type", Target = "~T:Zentrib.Orvo.Runtime.Popup")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Names fixed by the design.", Scope = "type", Target = "~T:Zentrib.Orvo.Runtime.PrimaryScreen")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Names fixed by the design.", Scope = "type", Target = "~T:Zentrib.Orvo.Runtime.PurchaseInfo")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Names fixed by the design.", Scope = "type", Target = "~T:Zentrib.Orvo.Runtime.ShowPrimaryScreens")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Names fixed by the design.", Scope = "type", Target = "~T:Zentrib.Orvo.Runtime.ShowTransitions")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Names fixed by the design.", Scope = "type", Target = "~T:Zentrib.WembriTools.Runtime.Effects.RunningController")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Names fixed by the design.", Scope = "type", Target = "~T:Zentrib.WembriTools.Runtime.Effects.RunningController3D")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Names fixed by the design.", Scope = "type", Target = "~T:Zentrib.WembriTools.Runtime.ScheduledAction")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Names fixed by the design.", Scope = "type", Target = "~T:Zentrib.WembriTools.Runtime.Spatialization.CubeOffset")]
