/*
 * Looks for destroyed nodes that something still refers to. One test keeps a destroyed node in a
 * component's field and reads the report that names its holder. The other sends one player through
 * the scenes above Main and takes a census after each return, which needs the counting begun in
 * the setup's Before callback.
 */
using KiruCommon.DressOrganization;
using Mibble.Workbench;

namespace Mibble.Game.Tests;

/// <summary>What a visit to a scene leaves behind once the town is back.</summary>
public sealed class LeakTests
{
    [Fact]
    public void WhatHoldsADestroyedNodeIsNamedByItsChainOfFields()
    {
        using var world = new World();
        var keeper = new Node("keeper").Add<Keeper>();
        keeper.Held = new Node("gone");
        // The expected line still counts 1 node and ends at the parent, so this child must neither
        // add to that count nor lengthen the chain.
        _ = new Node("its child", keeper.Held);
        keeper.Held.Destroy();
        world.Step();

        Assert.Contains(Holders.OfDestroyedNodes(), line => line.StartsWith("    1 nodes held by World.current >", StringComparison.Ordinal)
            && line.EndsWith("Keeper(keeper).Held = Node(gone)", StringComparison.Ordinal));
    }

    [Fact]
    public void NoSceneLeftForTheTownIsKeptAlive()
    {
        using var player = new Player(new PlayerSetup
        {
            Before = () =>
            {
                World.Current.Census.Start();
                RaceMoves.GiveTickets();
            },
        });
        foreach (var scene in Enum.GetValues<GameSceneId>().Where(scene => scene > GameSceneId.Main && Soak.Exists(scene)))
        {
            player.Visit(scene);
            player.Wait(2);
            // One press may not be enough to get out, so each pass taps the map button if there is
            // one and otherwise presses back. If the 60 run out, the loop just ends and
            // WaitForScene has the last word.
            for (float until = Time.RealNow + 60; Player.Scene != GameSceneId.Main && Time.RealNow < until;)
            {
                if (Player.TryFind(GameButtonId.Common_Map) is { } map)
                {
                    player.Tap(map);
                }
                else
                {
                    player.PressBack();
                }

                player.Wait(1);
            }

            player.WaitForScene(GameSceneId.Main);
            var census = World.Current.Census.Count();
            Assert.True(census.DestroyedNodes == 0, $"After {scene}: {census}");

            // The photo studio's pictures are big, and loaded again on the next visit.
            var pictures = KiruDressAssetManager.SharedManager.BackgroundBundleDatas;
            Assert.True(!pictures.Values.Any(picture => picture.CanCleaned), $"After {scene}, loaded: {string.Join(", ",
                pictures.Where(picture => picture.Value.CanCleaned).Select(picture => picture.Key))}");
        }
    }

    private sealed class Keeper : Component
    {
        public Node? Held;
    }
}
