/*
 * Checks the device utilities of both mobile systems: ApkVersion fills static fields of
 * AndroidUtils, while IOSUtils lives on one scene object that getInstance and Initialize have to
 * share.
 */
using Zarn.Client.Tests.Foundation;

namespace Zarn.Client.Tests.App;

public class DeviceUtilsTests : FreshWorld
{
    [Fact]
    public void The_version_code_is_the_clients_and_is_read_at_every_call()
    {
        AndroidUtils.ApkVersion();
        AndroidUtils.ApkVersion();

        Assert.True(AndroidUtils.adr_initialized);
        Assert.Equal(M_CONFIG.ClientVersion, AndroidUtils.bundleVersion);
        Assert.True(AndroidUtils.GetDeviceSDKLevel() > 18);
    }

    [Fact]
    public void The_other_systems_utilities_live_on_one_scene_object()
    {
        // Initialize comes after getInstance on purpose: were it to make a second object, the
        // search of the world's roots would find two.
        var first = IOSUtils.getInstance();
        IOSUtils.Initialize();

        Assert.Same(first, IOSUtils.getInstance());
        Assert.Single(World.Roots, root => root.Name == nameof(IOSUtils));
        IOSUtils.ApkVersion();
        Assert.Equal(1, IOSUtils.bundleVersion);
    }
}
