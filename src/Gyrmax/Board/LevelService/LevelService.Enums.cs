using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;

namespace Quorlin.Gyrmax;

public partial class LevelService
{
    private AuthoredEnumCatalog? _authoredEnums;
    private GameConfigData? _authoredEnumsSource;

    /// <summary>The authored enumeration of that name in the active game bundle, for kinds read back from the save.</summary>
    private DynamicEnumSettings? ResolveAuthoredEnum(string name)
    {
        GameConfigData? bundle = _gameSettings.Settings;
        if (bundle == null)
        {
            return null;
        }

        if (_authoredEnums == null || !ReferenceEquals(_authoredEnumsSource, bundle))
        {
            _authoredEnums = AuthoredEnumCatalog.FromRoots([bundle]);
            _authoredEnumsSource = bundle;
        }

        return _authoredEnums.Find(name);
    }
}
