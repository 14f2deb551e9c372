/*
 * Turns batches into instanced OpenGL draws. Load must come first, because Draw has each mesh read
 * its instances from the shared buffer, starting at the batch's own offset. For each batch, Draw
 * picks a program, sets its uniforms and switches, and lets the cached mesh issue the call. Meshes
 * and textures reach the driver on first use, and stay until a Sweep finds them unused or Forget
 * drops them.
 */
using Silk.NET.OpenGL;
using Thranvale.Engine;
using Thranvale.Engine.Rendering;
using Texture = Thranvale.Engine.Rendering.Texture;

namespace Thranvale.Desktop.Graphics;

/// <summary>Makes the draw calls of a <see cref="DrawList"/>, and keeps the meshes and textures that they need.</summary>
internal sealed class BatchPainter(GL gl, TargetStore targets) : IDisposable
{
    /// <summary>
    /// Bound wherever no texture is found. It samples as 1 in every channel, so a shader that
    /// multiplies by it keeps its colour.
    /// </summary>
    private static readonly Texture White = Texture.Generate(1, 1, static _ => Color.White);

    private readonly GpuCache<Mesh, GpuMesh> meshes = new(mesh => new GpuMesh(gl, mesh));
    private readonly GpuCache<Texture, GpuTexture> textures = new(texture => new GpuTexture(gl, texture));
    private readonly SurfacePrograms programs = new(gl);
    private readonly uint instanceBuffer = gl.GenBuffer();
    private readonly uint boneBuffer = gl.GenBuffer();
    private readonly uint boneTexture = gl.GenTexture();

    /// <summary>
    /// Draw only adds to this and to Vertices, so a count for one frame needs both set back to zero
    /// beforehand.
    /// </summary>
    public int DrawCalls { get; set; }

    /// <summary>Vertices shaded, each once for every instance, by the world's draw calls and the shadows'.</summary>
    public (int World, int Skinned, int Shadow) Vertices { get; set; }

    /// <summary>Uploads the instances and poses that the list's batches refer to.</summary>
    public void Load(DrawList list)
    {
        gl.BindBuffer(GLEnum.ArrayBuffer, instanceBuffer);
        gl.BufferData(GLEnum.ArrayBuffer, list.Instances, GLEnum.StreamDraw);
        if (list.Bones.IsEmpty)
            return;

        gl.BindBuffer(GLEnum.TextureBuffer, boneBuffer);
        gl.BufferData(GLEnum.TextureBuffer, list.Bones, GLEnum.StreamDraw);
        // The shader reads the bones through a buffer texture, as texels of four floats each.
        // GlProgram points boneMatrices at this same unit.
        gl.UseUnit(GlState.BoneUnit);
        gl.BindTexture(GLEnum.TextureBuffer, boneTexture);
        gl.TexBuffer(GLEnum.TextureBuffer, GLEnum.Rgba32f, boneBuffer);
    }

    public void Draw(ReadOnlySpan<Batch> batches, SurfaceFeatures pass)
    {
        var globals = RenderWorld.Current.Globals;
        foreach (ref readonly var batch in batches)
        {
            var (key, material) = (batch.Key, batch.Key.Material);
            // A batch with no program for this pass is skipped, and counts neither as a draw call
            // nor towards the vertices.
            if (programs.For(key, pass, globals) is not { } program)
                continue;

            program.Use();
            SetUniforms(program, key.Overrides ?? material, material, globals);
            gl.Switch(GLEnum.Blend, !material.IsSolid);
            gl.Switch(GLEnum.DepthTest, material.TestsDepth);
            gl.Switch(GLEnum.CullFace, !material.IsTwoSided);
            // Blended surfaces may test depth but do not write it, so they cannot hide what is
            // drawn behind them later. The mask stays as the last batch left it, which is why Wipe
            // and WipeDepth turn it on again.
            gl.DepthMask(material.IsSolid);
            // Mirroring reverses the order in which a triangle's corners appear, so the front face
            // is swapped too. Otherwise culling would drop the wrong side.
            gl.FrontFace(key.IsMirrored ? GLEnum.Ccw : GLEnum.CW);
            var depthOnly = pass == SurfaceFeatures.DepthOnly;
            var shaded = meshes[key.Mesh].Draw(batch, instanceBuffer, depthOnly);
            // The pass is checked before the skin, so a skinned mesh drawn for depth alone counts
            // as Shadow and not as Skinned.
            Vertices =
                depthOnly ? Vertices with { Shadow = Vertices.Shadow + shaded }
                : key.IsSkinned ? Vertices with { Skinned = Vertices.Skinned + shaded }
                : Vertices with { World = Vertices.World + shaded };
            DrawCalls++;
        }
    }

    /// <summary>Sets a program's uniforms from a pass's values and the globals; the frame's block is already bound.</summary>
    public void Prepare(GlProgram program, ShaderValues values)
    {
        program.Use();
        SetUniforms(program, values, values, RenderWorld.Current.Globals);
    }

    /// <summary>The sun's cookie, or white for a sun with none.</summary>
    public void BindCookie(ITexture? cookie)
    {
        gl.UseUnit(GlState.CookieUnit);
        Bind(cookie);
    }

    /// <summary>Frees the meshes and textures that were not drawn since the last sweep.</summary>
    public void Sweep()
    {
        meshes.Sweep();
        textures.Sweep();
    }

    /// <summary>Frees every mesh and texture.</summary>
    public void Forget()
    {
        meshes.Clear();
        textures.Clear();
    }

    public void Dispose()
    {
        Forget();
        programs.Dispose();
        gl.DeleteBuffers([instanceBuffer, boneBuffer]);
        gl.DeleteTexture(boneTexture);
    }

    private void SetUniforms(GlProgram program, ShaderValues overrides, ShaderValues material, ShaderValues globals)
    {
        // Samplers take units upwards from the first free one, in the order of the program's list:
        // two of them get 3 and 4. Units 0 to 2 keep the shadow map, the bones and the cookie.
        var unit = GlState.FirstFreeUnit;
        foreach (var (name, location, type) in program.Uniforms)
        {
            if (type == UniformType.Sampler2D)
            {
                gl.UseUnit(unit);
                Bind(overrides.GetTexture(name) ?? material.GetTexture(name) ?? globals.GetTexture(name));
                gl.Uniform1(location, unit++);
                continue;
            }

            // The first source that has the name wins: overrides, then the material, then the
            // globals. Uniforms of a type not listed below are left untouched.
            var value = overrides.FindVector(name) ?? material.FindVector(name) ?? globals.GetVector(name);
            // csharpier-ignore
            switch (type)
            {
                case UniformType.Float: gl.Uniform1(location, value.X); break;
                case UniformType.FloatVec2: gl.Uniform2(location, value.AsVector2()); break;
                case UniformType.FloatVec3: gl.Uniform3(location, value.AsVector3()); break;
                case UniformType.FloatVec4: gl.Uniform4(location, value); break;
            }
        }
    }

    private void Bind(ITexture? texture)
    {
        // A target has its texture in the TargetStore, not in the cache. Null, or a texture that
        // is of neither kind, gets white. Going through the cache also marks the texture as used,
        // which keeps it through the next Sweep.
        if (texture is RenderTarget target && targets.TextureOf(target) is { } name)
            gl.BindTexture(GLEnum.Texture2D, name);
        else
            textures[texture as Texture ?? White].Bind();
    }
}
