/*
 * Selects the height formula in GuidanceDefaultPositionProvider, where None shares Center's.
 */
namespace Zentrib.Tutorial.Runtime;

public enum GuidanceDefaultPosition
{
    None = 0,
    Bottom = 1,
    Center = 2,
    Top = 3,
}
