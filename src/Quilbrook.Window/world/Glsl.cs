namespace Quilbrook.Window;

/// <summary>The 3D shaders. What can be worked out for each vertex is, because the pixels may be drawn by the processor.</summary>
internal static class Glsl
{
    private const string Common = """
        uniform vec4 viewProjection[4];
        vec4 project(vec3 p) { return viewProjection[0] * p.x + viewProjection[1] * p.y + viewProjection[2] * p.z + viewProjection[3]; }

        """;

    /// <summary>Variants: FIGURE (with OUTLINE and DISSOLVE), SKY, or none for scenery.</summary>
    public const string SurfaceVertex =
        Common
        + """
            layout(location = 0) in vec3 position;
            layout(location = 1) in vec3 normal;
            layout(location = 2) in vec4 colour;
            layout(location = 3) in vec3 style; // joint, outline, glow

            #ifdef FIGURE
            uniform vec4 joints[96];
            #else
            uniform vec4 joints[3];
            #endif
            uniform vec4 tint;
            uniform vec4 eye;     // w is 0 for an orthographic view, whose xyz points at the viewer
            uniform vec4 toSun;
            uniform vec4 fogRange; // start, 1 / length
            uniform vec4 look;     // grey, slice, outline width in the world, least width at distance 1

            out vec3 base;
            out vec2 lighting; // towards the sun; rim for figures, fog for scenery
            #ifdef DISSOLVE
            out vec3 grain;
            #endif

            void main()
            {
            #ifdef FIGURE
                int row = int(style.x) * 3;
            #else
                const int row = 0;
            #endif
                mat3x4 joint = mat3x4(joints[row], joints[row + 1], joints[row + 2]);
                vec3 world = vec4(position, 1.0) * joint;
                vec3 facing = normalize(vec4(normal, 0.0) * joint);
                vec3 toEye = eye.xyz - world * eye.w;
                base = colour.rgb;
                lighting.x = dot(facing, toSun.xyz) + style.z * 2.0;

            #if defined(SKY)
                base *= tint.rgb;
                gl_Position = project(eye.xyz + position).xyww - vec4(0.0, 0.0, 1e-4, 0.0);
                return;
            #elif defined(OUTLINE)
                world += facing * style.y * max(look.z, length(toEye) * look.w);
                base = base * base * 0.2 + vec3(0.07, 0.04, 0.1);
            #elif defined(FIGURE)
                lighting.y = (1.0 - dot(facing, normalize(toEye))) * (1.0 - style.z) * (0.85 + 0.2 * facing.y);
                base *= 0.95 + 0.06 * max(facing.y, style.z);
            #else
                float far = clamp((length(toEye) - fogRange.x) * fogRange.y, 0.0, 1.0);
                lighting.y = far * (2.0 - far);
            #endif
                base = mix(base, vec3(dot(base, vec3(0.3, 0.55, 0.15))), look.x) * tint.rgb;
            #ifdef DISSOLVE
                grain = position * 9.0 + style.x;
            #endif
                gl_Position = project(world);
            }
            """;

    public const string SurfaceFragment = """
        in vec3 base;
        in vec2 lighting;
        #ifdef DISSOLVE
        in vec3 grain;
        #endif
        uniform vec4 tint;
        uniform vec4 sun;
        uniform vec4 shade;
        uniform vec4 rim;
        uniform vec4 fog;
        uniform vec4 look;
        out vec4 pixel;

        void main()
        {
        #if defined(SKY) || defined(OUTLINE)
            vec3 colour = base;
        #elif defined(FIGURE)
            vec3 colour = base * mix(shade.rgb, sun.rgb, clamp(lighting.x * 14.0 - 3.4, 0.0, 1.0));
            colour += rim.rgb * (0.2 * clamp(lighting.y * 12.0 - 7.2, 0.0, 1.0));
        #else
            vec3 colour = mix(base * mix(shade.rgb, sun.rgb, clamp(lighting.x * 7.0 - 1.0, 0.0, 1.0)), fog.rgb, lighting.y);
        #endif
        #ifdef DISSOLVE
            vec3 wave = sin(grain + 1.7 * sin(grain.yzx * 1.3));
            float left = 0.5 + (wave.x + wave.y + wave.z) / 6.0 - (look.y * 1.1 - 0.1);
            if (left < 0.0) discard;
            colour = mix(vec3(1.0, 0.8, 0.35), colour, clamp(left * 30.0 - 2.0, 0.0, 1.0));
        #endif
            pixel = vec4(colour * tint.a, tint.a);
        }
        """;

    public const string EffectVertex =
        Common
        + """
            layout(location = 0) in vec3 position;
            layout(location = 1) in vec4 colour;
            layout(location = 2) in vec2 place;
            out vec4 tint;
            out vec2 uv;

            void main()
            {
                tint = colour;
                uv = place;
                gl_Position = project(position);
            }
            """;

    public const string EffectFragment = """
        in vec4 tint;
        in vec2 uv;
        uniform sampler2D picture;
        out vec4 pixel;

        void main() { pixel = tint * texture(picture, uv).r; }
        """;

    /// <summary>How many steps the edge filter's search takes each way, its "search" uniform.</summary>
    public const int EdgeSearchSteps = 4;

    /// <summary>One triangle that covers the viewport; "area" is the part of the picture that it shows.</summary>
    public const string CoverVertex = """
        uniform vec4 area;
        out vec2 uv;

        void main()
        {
            vec2 corner = vec2(gl_VertexID & 1, gl_VertexID >> 1) * 2.0;
            uv = area.xy + corner * area.zw;
            gl_Position = vec4(corner * 2.0 - 1.0, 0.0, 1.0);
        }
        """;

    /// <summary>
    /// The cells of a grid over the viewport that have anything above black within a blur's reach, as two triangles each; an
    /// unmarked cell's corners fall on one point, which draws nothing. "cells" holds a texel for each column of the picture
    /// and row of cells, the brightest within reach up and down of the row's stretch of the column, and a cell is marked where
    /// any texel of its stretch of its row, and as far beyond as the blur reads, is: "reach" gives that reach and the side of a
    /// cell in pixels. "grid" is a cell's share of the viewport across and up, and "area" is the part of the picture that the
    /// viewport shows, as for one triangle over it.
    /// </summary>
    public const string CellsVertex = """
        uniform vec4 area;
        uniform vec4 grid;
        uniform vec4 reach;
        uniform sampler2D cells;
        out vec2 uv;

        void main()
        {
            int side = int(reach.y), width = textureSize(cells, 0).x, across = (width + side - 1) / side;
            int cell = gl_VertexID / 6, k = gl_VertexID % 6;
            ivec2 at = ivec2(cell % across, cell / across);
            int from = max(at.x * side - int(reach.x), 0), to = min(at.x * side + side - 1 + int(reach.x), width - 1);
            bool isMarked = false;
            for (int i = from; i <= to && !isMarked; i++)
                isMarked = dot(texelFetch(cells, ivec2(i, at.y), 0).rgb, vec3(1.0)) > 0.0;
            vec2 corner = vec2(k == 1 || k == 3 || k == 4, k == 2 || k == 4 || k == 5);
            corner = isMarked ? min((vec2(at) + corner) * grid.xy, vec2(1.0)) : vec2(0.0);
            uv = area.xy + corner * area.zw;
            gl_Position = vec4(corner * 2.0 - 1.0, 0.0, 1.0);
        }
        """;

    /// <summary>
    /// Smooths the steps along the edges of a picture drawn at one sample a pixel. A pixel on an edge, where brightness
    /// changes sharply, finds which way the edge runs and how far along it the edge's two ends lie, and so how much of the
    /// pixel across the edge would cover it on a smooth slope; it takes that much of that pixel. A pixel unlike all around
    /// it, such as a thin line, blends with them too. It reads whole pixels only, which a software driver reads fastest.
    /// </summary>
    private const string Smoothing = """
        // Brightness, below which an edge is too faint to need smoothing, and the share of the brightest that it must reach.
        const float FaintestEdge = 0.04;
        const float EdgeShare = 0.12;

        // How far a lone pixel blends with those around it at most: more would blur the small details of faces.
        const float LoneShare = 0.5;

        // The steps along an edge in search of its ends, after the first, double from one pixel: "search.x" of them, four,
        // reach 16 pixels each way. Their number comes at run time so that the compiler keeps the loop, which a software
        // driver leaves as soon as no pixel of a block still searches: unrolled, as a loop of a known length would be, every
        // pixel would pay for every step, since the driver runs both sides of every branch. A round of the loop costs every
        // block once, even where no pixel searches, and reads in a loop cost that driver about twice as much as the same
        // reads before it, so each round reads as little as a step can: one end's two pixels.
        uniform vec4 search;

        ivec2 here;
        ivec2 last;

        float brightness(vec3 colour) { return dot(colour, vec3(0.299, 0.587, 0.114)); }
        vec3 colourAt(ivec2 place) { return texelFetch(picture, clamp(place, ivec2(0), last), 0).rgb; }
        float brightnessAt(ivec2 place) { return brightness(colourAt(place)); }

        // A neighbour at most one pixel off each way, held inside the picture as colourAt holds it: since this pixel lies in it,
        // only the side that the step goes to needs a comparison, where a clamp costs every pixel four.
        int nextTo(int at, int step, int end) { return step == 0 ? at : step > 0 ? min(at + step, end) : max(at + step, 0); }
        vec3 colourNear(ivec2 step) { return texelFetch(picture, ivec2(nextTo(here.x, step.x, last.x), nextTo(here.y, step.y, last.y)), 0).rgb; }
        float brightnessNear(ivec2 step) { return brightness(colourNear(step)); }

        // The brightness on the line between a pixel and its neighbour across the edge, less that at this pixel's edge.
        float leftOf(ivec2 place, ivec2 across, float middle) { return (brightnessAt(place) + brightnessAt(place + across)) * 0.5 - middle; }

        vec3 smoothed()
        {
            here = ivec2(gl_FragCoord.xy);
            last = textureSize(picture, 0) - 1;
            vec3 centre = colourNear(ivec2(0));
            vec3 up = colourNear(ivec2(0, 1)), down = colourNear(ivec2(0, -1));
            vec3 right = colourNear(ivec2(1, 0)), left = colourNear(ivec2(-1, 0));
            float m = brightness(centre), n = brightness(up), s = brightness(down), e = brightness(right), w = brightness(left);
            float darkest = min(m, min(min(n, s), min(e, w)));
            float brightest = max(m, max(max(n, s), max(e, w)));
            float contrast = brightest - darkest;
            if (contrast < max(FaintestEdge, brightest * EdgeShare))
                return centre;

            float ne = brightnessNear(ivec2(1, 1)), nw = brightnessNear(ivec2(-1, 1));
            float se = brightnessNear(ivec2(1, -1)), sw = brightnessNear(ivec2(-1, -1));
            bool isLevel =
                2.0 * abs(n + s - 2.0 * m) + abs(ne + se - 2.0 * e) + abs(nw + sw - 2.0 * w)
                >= 2.0 * abs(e + w - 2.0 * m) + abs(ne + nw - 2.0 * n) + abs(se + sw - 2.0 * s);

            // Across the edge lies the neighbour that differs most; the edge runs between the two.
            bool towardsBefore = isLevel ? abs(s - m) >= abs(n - m) : abs(w - m) >= abs(e - m);
            ivec2 across = (isLevel ? ivec2(0, 1) : ivec2(1, 0)) * (towardsBefore ? -1 : 1);
            vec3 beyondColour = isLevel ? (towardsBefore ? down : up) : (towardsBefore ? left : right);
            float beyond = brightness(beyondColour);
            float middle = (m + beyond) * 0.5;
            float enough = abs(beyond - m) * 0.25;

            // Along the edge both ways, until the brightness on it leaves the middle. The first step each way lands on pixels
            // read already, the neighbour along the edge and the one across from that: a software driver reads every pixel
            // that the shader names for every pixel, on an edge or not.
            ivec2 along = isLevel ? ivec2(1, 0) : ivec2(0, 1);
            float backEnd = ((isLevel ? w : s) + (towardsBefore ? sw : isLevel ? nw : se)) * 0.5 - middle;
            float aheadEnd = ((isLevel ? e : n) + (towardsBefore ? (isLevel ? se : nw) : ne)) * 0.5 - middle;

            // Worked out before the search, which then carries fewer values through its rounds.
            float around = (2.0 * (n + s + e + w) + ne + nw + se + sw) / 12.0;
            float lone = smoothstep(0.0, 1.0, abs(around - m) / contrast);
            bool isDark = m < middle;

            // Each step doubles the way to an end; the back end is sought first, then the one ahead.
            int toBack = 1, toAhead = 1, farthest = 1 << int(search.x);
            bool backSearching = !(abs(backEnd) >= enough) && toBack < farthest;
            bool aheadSearching = !(abs(aheadEnd) >= enough) && toAhead < farthest;
            while (backSearching || aheadSearching)
            {
                int to = (backSearching ? toBack : toAhead) * 2;
                float end = leftOf(here + along * (backSearching ? -to : to), across, middle);
                bool searching = !(abs(end) >= enough) && to < farthest;
                if (backSearching)
                {
                    toBack = to;
                    backEnd = end;
                    backSearching = searching;
                }
                else
                {
                    toAhead = to;
                    aheadEnd = end;
                    aheadSearching = searching;
                }
            }

            // Only the nearer end, where the edge turns away from this pixel's side, makes a slope here.
            bool slopes = ((toBack < toAhead ? backEnd : aheadEnd) < 0.0) != isDark;
            float share = slopes ? 0.5 - (float(min(toBack, toAhead)) - 0.5) / float(toBack + toAhead) : 0.0;
            return mix(centre, beyondColour, max(share, lone * lone * LoneShare));
        }

        """;

    /// <summary>
    /// Variants: SHRINK keeps what is above a threshold, REACH finds what lies within a blur's reach up and down of each
    /// row of cells of a grid, in each column, BLUR smears across and up, GLOW adds a glow to the picture, SMOOTH smooths its edges (also
    /// with GLOW), HAZE gives scenery a haze's colour, and none greys and scales.
    /// </summary>
    public const string CoverFragment =
        """
            in vec2 uv;
            uniform sampler2D picture;
            uniform sampler2D glow;
            uniform sampler2D whiteHaze;
            uniform vec4 look;
            out vec4 pixel;

            vec3 around(vec2 at, vec2 step) { return texture(picture, at - step).rgb + texture(picture, at + step).rgb; }

            // Five taps along a step, each but the middle one between two pixels: the weights of nine pixels.
            vec3 along(vec2 at, vec2 step) { return texture(picture, at).rgb * 0.227 + around(at, step * 1.385) * 0.316 + around(at, step * 3.231) * 0.0705; }

            #ifdef SMOOTH
            """
        + Smoothing
        + """
            #else
            // The picture is the window's size and this pass covers the whole window, so each pixel reads its own texel whole,
            // which a software driver does faster than a filtered read at the same place.
            vec3 smoothed() { return texelFetch(picture, ivec2(gl_FragCoord.xy), 0).rgb; }
            #endif

            void main()
            {
            #if defined(SHRINK) // look: half a source pixel, threshold
                vec3 colour = around(uv, look.xy) / 2.0;
                float bright = dot(colour, vec3(0.3, 0.5, 0.2));
                pixel = vec4(colour * (look.z > 0.0 ? max(bright - look.z, 0.0) / (1.0 - look.z) : 1.0), 1.0);
            #elif defined(REACH) // look: the blur's reach and the side of a cell, in pixels of the picture
                // The brightest of each channel in a row of cells' stretch of a column and as far beyond it as the blur reads.
                ivec2 here = ivec2(gl_FragCoord.xy);
                int first = here.y * int(look.y);
                int from = max(first - int(look.x), 0), to = min(first + int(look.y) - 1 + int(look.x), textureSize(picture, 0).y - 1);
                vec3 brightest = vec3(0.0);
                for (int i = from; i <= to; i++)
                    brightest = max(brightest, texelFetch(picture, ivec2(here.x, i), 0).rgb);
                pixel = vec4(brightest, 1.0);
            #elif defined(GLOW) // look: strength of the glow
                pixel = vec4(smoothed() + texture(glow, uv).rgb * look.x, 1.0);
            #elif defined(BLUR) // look: one step across, one step up
                // Both ways in one pass, with the same weights as a pass along each and without the picture between them.
                vec2 across = vec2(look.x, 0.0), up = vec2(0.0, look.y);
                vec3 colour = along(uv, across) * 0.227 + (along(uv - up * 1.385, across) + along(uv + up * 1.385, across)) * 0.316;
                pixel = vec4(colour + (along(uv - up * 3.231, across) + along(uv + up * 3.231, across)) * 0.0705, 1.0);
            #elif defined(SMOOTH)
                pixel = vec4(smoothed(), 1.0);
            #elif defined(HAZE) // look: the haze's colour; the picture and "whiteHaze" are the scenery under a black and a white haze
                // Scenery and a sky of the haze's colour take each channel of the haze in proportion, as the haze's share of them.
                ivec2 at = ivec2(gl_FragCoord.xy);
                pixel = vec4(mix(texelFetch(picture, at, 0).rgb, texelFetch(whiteHaze, at, 0).rgb, look.rgb), 1.0);
            #else // look: grey, strength, coverage
                vec3 colour = texture(picture, uv).rgb;
                pixel = vec4(mix(colour, vec3(dot(colour, vec3(0.3, 0.55, 0.15))), look.x) * look.y, look.z);
            #endif
            }
            """;
}
