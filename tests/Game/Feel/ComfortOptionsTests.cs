using ArenaBrawl.Game;
using ArenaBrawl.Tests.Game.Run;

namespace ArenaBrawl.Tests.Game.Feel;

/// <summary>The comfort switches on the options panel: each press flips one and hands the change to the host to save.</summary>
public class ComfortOptionsTests
{
    [Theory]
    [InlineData("Click_Button_Screen_Shake")]
    [InlineData("Click_Button_Reduced_Flashes")]
    [InlineData("Click_Button_Damage_Numbers")]
    public void A_switch_flips_its_option_alone_and_is_handed_on_to_be_saved(string button)
    {
        var run = new RunKit();
        var comfort = Comfort.Of(run.Scene);
        var saved = new List<ComfortOptions>();
        comfort.Changed += saved.Add;
        run.Click(nameof(Button_Manager.Click_Button_Option));
        var row = ComfortRows.All.Single(r => "Click_Button_" + r.Name == button);
        bool was = row.Get(comfort.Options);

        run.Click(button);

        Assert.Equal(!was, row.Get(comfort.Options));
        Assert.Single(saved);
        Assert.Equal(comfort.Options, saved[0]);
        foreach (var other in ComfortRows.All.Where(r => r != row)) Assert.Equal(other.Get(ComfortOptions.Default), other.Get(comfort.Options));
        run.Click(button);
        Assert.Equal(ComfortOptions.Default, comfort.Options);
    }
}
