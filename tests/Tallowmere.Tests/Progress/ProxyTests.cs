/*
 * Checks how the proxies tie observable cells and maps to the plain records that get saved. A
 * proxy is built over an existing record, copies changes into it until it is disposed, and does
 * not pick up later changes made on the record directly. Each test therefore holds both objects,
 * changes one and looks at the other.
 */
using Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Factories;
using Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Models.Main;

namespace Tallowmere.Tests.Progress;

public sealed class ProxyTests
{
    [Fact]
    public void A_cell_writes_the_record_before_any_other_handler_runs()
    {
        var record = DefaultProgressFactory.CreateDefaultProgress();
        var proxy = new GameProgressProxy(record);
        var seen = new List<int>();
        // The handler reads the record instead of its argument, so a record written too late would
        // show the old level. Subscribing calls the handler at once with 1, and assigning 4 twice
        // notifies once, giving [1, 4].
        proxy.UserProgress.Level.OnChanged += _ => seen.Add(record.UserProgress!.Level);

        proxy.UserProgress.Level.Value = 4;
        proxy.UserProgress.Level.Value = 4;

        Assert.Equal([1, 4], seen);
    }

    [Fact]
    public void The_name_alone_stays_in_its_cell()
    {
        var record = new UserProgress { Name = "Korvel" };
        var proxy = new UserProgressProxy(record);

        proxy.Name.Value = "Pip";
        proxy.Gender.Value = "female";

        // Gender is changed in the same way as a control: it reaches the record, while the name
        // does not.
        Assert.Equal("Korvel", record.Name);
        Assert.Equal("female", record.Gender);
    }

    [Fact]
    public void Map_changes_reach_the_record_and_changes_to_the_record_reach_no_map()
    {
        var record = DefaultProgressFactory.CreateDefaultProgress();
        var proxy = new GameProgressProxy(record);

        proxy.InventoryData.FoodItems.AddOrUpdate("Berry", 2);
        Assert.Equal(2, record.InventoryData!.FoodItems!["Berry"]);
        proxy.InventoryData.FoodItems.RemoveKey("Berry");
        Assert.False(record.InventoryData.FoodItems.ContainsKey("Berry"));

        // Written behind the proxy's back. The map holds its own entries, so code that wants
        // observers to see a change must go through the proxy.
        record.BuildingData!.Buildings!["Well"] = 1;
        Assert.False(proxy.BuildingData.Buildings.ContainsKey("Well"));
    }

    [Fact]
    public void After_dispose_the_cells_still_notify_but_the_record_keeps_its_values()
    {
        var record = DefaultProgressFactory.CreateDefaultProgress();
        var proxy = new GameProgressProxy(record);
        var heard = 0;
        proxy.UserProgress.Level.OnChanged += _ => heard++;

        proxy.Dispose();
        // The second call checks that disposing twice is harmless.
        proxy.Dispose();
        proxy.UserProgress.Level.Value = 9;
        proxy.ShopData.Skins.AddOrUpdate("Fox", true);

        // One call comes from subscribing and one from the change to 9, so disposal cuts the link
        // to the record but leaves the subscribers in place.
        Assert.Equal(2, heard);
        Assert.Equal(1, record.UserProgress!.Level);
        Assert.False(record.ShopData!.Skins!.ContainsKey("Fox"));
    }

    [Fact]
    public void Settings_without_a_cell_live_on_the_record()
    {
        var record = new SettingsData();
        var proxy = new SettingsDataProxy(record);

        // VSync is set on the record itself through Origin, whereas MaxFps goes through its cell;
        // both must end up in the same record.
        proxy.Origin.VSync = 0;
        proxy.MaxFps.Value = 30;

        Assert.Equal(0, record.VSync);
        Assert.Equal(30, record.MaxFps);
    }
}
