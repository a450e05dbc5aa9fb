# The app icon: the logo on a rounded square in the app colour. Usage: python3 app_icon.py assets/icons/logo/logo.png assets/icons/app/casualquiz.png
import zlib, struct, sys
def read_png(path):
    d=open(path,'rb').read(); assert d[:8]==b'\x89PNG\r\n\x1a\n'
    i=8; idat=b''
    while i<len(d):
        n,=struct.unpack('>I',d[i:i+4]); t=d[i+4:i+8]; c=d[i+8:i+8+n]; i+=12+n
        if t==b'IHDR': w,h,bd,ct,_,_,il=struct.unpack('>IIBBBBB',c); assert bd==8 and ct==6 and il==0
        elif t==b'IDAT': idat+=c
    raw=zlib.decompress(idat); bpp=4; stride=w*bpp; out=[]; prev=bytearray(stride); p=0
    for y in range(h):
        f=raw[p]; line=bytearray(raw[p+1:p+1+stride]); p+=1+stride
        for x in range(stride):
            a=line[x-bpp] if x>=bpp else 0; b=prev[x]; c=prev[x-bpp] if x>=bpp else 0
            if f==1: line[x]=(line[x]+a)&255
            elif f==2: line[x]=(line[x]+b)&255
            elif f==3: line[x]=(line[x]+(a+b)//2)&255
            elif f==4:
                pa=abs(b-c); pb=abs(a-c); pc=abs(a+b-2*c)
                pr=a if pa<=pb and pa<=pc else (b if pb<=pc else c)
                line[x]=(line[x]+pr)&255
        out.append(line); prev=line
    return w,h,out
def write_png(path,w,h,rows):
    raw=b''.join(b'\x00'+bytes(r) for r in rows)
    def chunk(t,c): return struct.pack('>I',len(c))+t+c+struct.pack('>I',zlib.crc32(t+c)&0xffffffff)
    open(path,'wb').write(b'\x89PNG\r\n\x1a\n'+chunk(b'IHDR',struct.pack('>IIBBBBB',w,h,8,6,0,0,0))+chunk(b'IDAT',zlib.compress(raw,9))+chunk(b'IEND',b''))
lw,lh,logo=read_png(sys.argv[1]); S=512; R=96
bg=(0x6C,0x5C,0xE7)
rows=[]
for y in range(S):
    r=bytearray(S*4)
    for x in range(S):
        # rounded square
        cx=min(max(x,R),S-1-R); cy=min(max(y,R),S-1-R)
        inside=(x-cx)**2+(y-cy)**2<=R*R
        if inside: r[x*4:x*4+4]=bytes((*bg,255))
    rows.append(r)
# logo scaled to 480 wide (from 512x256 -> 480x240), centred
scale=lw/480; oy=(S-240)//2; ox=(S-480)//2
for y in range(240):
    sy=int(y*scale); src=logo[sy]
    row=rows[oy+y]
    for x in range(480):
        sx=int(x*scale); sr,sg,sb,sa=src[sx*4:sx*4+4]
        if sa==0: continue
        i=(ox+x)*4; dr,dg,db,da=row[i:i+4]
        a=sa/255; oa=a+da/255*(1-a)
        if oa<=0: continue
        row[i]=int((sr*a+dr*(da/255)*(1-a))/oa); row[i+1]=int((sg*a+dg*(da/255)*(1-a))/oa); row[i+2]=int((sb*a+db*(da/255)*(1-a))/oa); row[i+3]=int(oa*255)
write_png(sys.argv[2],S,S,rows)
