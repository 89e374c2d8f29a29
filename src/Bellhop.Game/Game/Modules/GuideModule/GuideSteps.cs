namespace Game.Modules.GuideModule;

/// <summary>The order of the guide's steps, which is not the order of their saved numbers.</summary>
public static class GuideSteps
{
    /// <summary>True for a step the guide shows; false once done, and for a number this version does not know.</summary>
    public static bool IsGuiding(GuideStep step) => step is >= GuideStep.Serve and <= GuideStep.Clean or GuideStep.Roll or GuideStep.Hire;

    public static GuideStep Next(GuideStep step) => step switch
    {
        GuideStep.Serve => GuideStep.Collect,
        GuideStep.Collect => GuideStep.BuyRoom,
        GuideStep.BuyRoom => GuideStep.Clean,
        GuideStep.Clean => GuideStep.Roll,
        GuideStep.Roll => GuideStep.Hire,
        _ => GuideStep.Done,
    };
}
