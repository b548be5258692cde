/*
 * Tests a mission list entry made from a JSON template in a booted ScreensGame: what it shows,
 * what a tap does, and how a saved flag locks it. Build turns the template into a live entry, and
 * the tests then tap it and read the calls that the game's fake hooks recorded.
 */
using Tavessa.Engine;
using Tavessa.Engine.Assets;
using Tavessa.Engine.UI;
using tavessa;

namespace Tavessa.Game.Tests.Screens;

public sealed class MissionItemTests
{
    // An entry as a list template authors it: picture, name, lock, and the record with the mission and its picture.
    private const string Entry = """
        { "name": "Entry", "rect": { "size": [200, 120] },
          "components": [ { "type": "MissionItem", "m_MissionImage": "m_MissionImage", "m_Text": "m_Text", "m_LockedGo": "m_LockedGo",
                            "m_Info": { "m_MissionName": "Mission3", "m_MissionSprite": "list_m3" } } ],
          "children": [
            { "name": "m_MissionImage", "rect": { "size": [200, 120] }, "image": { "raycast": true },
              "button": { "target": ".", "handler": "Btn_ItemClick" } },
            { "name": "m_Text", "rect": { "size": [200, 30] }, "text": { "text": "", "size": 20, "raycast": false } },
            { "name": "m_LockedGo", "active": false, "rect": { "size": [60, 60] }, "image": { "raycast": false } } ] }
        """;

    private static MissionItem Build(ScreensGame game)
    {
        // The template is found by the name under which the test registered it, so the ScreensGame
        // must have been given the MissionEntry prefab.
        var template = AssetBundleManager.Instance!.LoadAsset<TemplateAsset>(AssetBundleNames.prefabs, "MissionEntry")!;
        var go = GameTemplates.Factory.Instantiate(template, UIRoot.Instance!.m_WindowPanels[2])!;
        var item = go.GetComponent<MissionItem>()!;
        // Init receives the record that the template itself filled in, so the expected mission and
        // picture come from the JSON above.
        item.Init(item.m_Info!);
        game.Run(0.05f);
        return item;
    }

    [Fact]
    public void An_open_entry_shows_its_mission_and_a_tap_starts_it()
    {
        // Created before the game so that errors logged during the boot are recorded as well.
        using var log = new Support.LogRecorder();
        using var game = new ScreensGame(c => { c.Prefab("MissionEntry", Entry); c.Sprite("list_m3"); });
        var item = Build(game);
        Assert.Equal(("list_m3", "Mission3", false), (item.m_MissionImage!.Sprite?.Name, item.m_Text!.Content, item.m_LockedGo!.ActiveSelf));

        // The tap lands on the picture, whose button calls Btn_ItemClick; the fake StartMission
        // hook records the mission number.
        game.Tap(item.m_MissionImage.Transform);
        Assert.Equal(new[] { $"Start {(int)MissionName.Mission3}" }, game.Calls);
        // The screens' fixture carries no pictures for the UI root; the entry itself must build cleanly.
        Assert.DoesNotContain(log.Errors, e => e.Contains("MissionEntry") || e.Contains("MissionItem"));
    }

    [Fact]
    public void The_entry_locks_once_the_flag_named_after_its_mission_is_saved()
    {
        using var game = new ScreensGame(c => { c.Prefab("MissionEntry", Entry); c.Sprite("list_m3"); });
        var item = Build(game);
        game.Data.SaveOperationData("Mission3");
        // The test refreshes the entry itself after the save, then reads the lock.
        item.Refresh();
        Assert.True(item.m_LockedGo!.ActiveSelf);
        // With the raycast target off, the tap below finds no button and no call is recorded.
        Assert.False(item.m_MissionImage!.RaycastTarget);
        game.Tap(item.m_MissionImage.Transform);
        Assert.Empty(game.Calls);

        // Progress deleted: the entry opens again.
        game.Data.SaveMissionData("Mission3", 0);
        // Saving 0 under the same key undoes the flag that SaveOperationData set.
        item.Refresh();
        Assert.Equal((false, true), (item.m_LockedGo.ActiveSelf, item.m_MissionImage.RaycastTarget));
    }
}
