namespace Morva.Content.Race;

/// <summary>A round tent with a striped roof.</summary>
internal static class Marquee
{
    private const int Panels = 10;
    private const float Radius = 5.5f;

    public static void Add(MeshBuilder builder, Vector3 foot, Color stripe)
    {
        builder.Paint(Lettering.Ivory.Times(0.9f)).Cylinder(foot, foot + Plan.Up(2.8f), Radius - 0.6f, sides: Panels, capped: false);
        for (int panel = 0; panel < Panels; panel++)
        {
            var left = foot + Plan.Polar(360f * (panel + 1) / Panels, Radius);
            var right = foot + Plan.Polar(360f * panel / Panels, Radius);
            builder.Paint(panel % 2 == 0 ? Lettering.Ivory : stripe)
                .Face(left + Plan.Up(2.9f), foot + Plan.Up(6.4f), right + Plan.Up(2.9f))
                .Face(left + Plan.Up(2.3f), left + Plan.Up(2.9f), right + Plan.Up(2.9f), right + Plan.Up(2.3f));
        }
    }
}
