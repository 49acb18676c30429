namespace BalloonNumbers.Game;

/// <summary>The screens around the catalogue that place themselves for each canvas shape.</summary>
static class SelfPlacedScreens
{
    public static void Own(SceneContext ctx)
    {
        PracticeLayout.Own(ctx);
        PathLayout.Own(ctx);
        PanelLayouts.Own(ctx);
        NightLayouts.Own(ctx);
    }
}
