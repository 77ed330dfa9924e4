using Gyrmax.Tests.Harness;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Gyrmax.Tests.Framework;

/// <summary>The popup service started over UI settings that name the "all" and "last" popup ids.</summary>
internal static class PopupTestSetup
{
    public const int AllPopup = 100;
    public const int LastPopup = 101;

    /// <summary>Installs the UI settings and starts the injector's popup service; call after resetting the injector.</summary>
    public static PopupService Start()
    {
        Injector.Instance.Get<UISettingsModel>().SetData(new UISettings
        {
            AllPopup = new DynamicEnum(AllPopup, null),
            LastPopup = new DynamicEnum(LastPopup, null),
        });
        Startup.Now(typeof(PopupService));
        return Injector.Instance.Get<PopupService>();
    }
}
